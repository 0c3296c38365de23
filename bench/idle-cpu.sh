#!/usr/bin/env bash
# CPU time per second of the idle main menu in a window, for the whole process and for its main
# thread alone. Usage: DISPLAY=:95 bench/idle-cpu.sh [PATH/CaseCraft.Desktop.dll] [--panel-shut]
# A fresh menu opens the day's rewards panel by itself; with --panel-shut the data directory is
# started once first (30 frames), so the panel has been shown that day and the menu lies open.
set -euo pipefail
dll="$(dirname "$0")/../src/CaseCraft.Desktop/bin/Release/net10.0/CaseCraft.Desktop.dll"
shut=0
for arg in "$@"; do
  case "$arg" in
    --panel-shut) shut=1 ;;
    *) dll="$arg" ;;
  esac
done
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
if [ "$shut" -eq 1 ]; then
  dotnet "$dll" --scene MyMainMenu --frames 30 --data-dir "$data" >/dev/null 2>&1
fi
dotnet "$dll" --scene MyMainMenu --frames 720 --stats --data-dir "$data" >"$data/out" 2>/dev/null &
pid=$!
ticks() { awk '{print $14 + $15}' "$1"; }   # utime + stime, in clock ticks
sleep 4
main0=$(ticks /proc/$pid/task/$pid/stat); all0=$(ticks /proc/$pid/stat)
sleep 5
main1=$(ticks /proc/$pid/task/$pid/stat); all1=$(ticks /proc/$pid/stat)
wait $pid
hz=$(getconf CLK_TCK)
echo "main thread $(( (main1 - main0) * 1000 / hz / 5 )) ms/s, process $(( (all1 - all0) * 1000 / hz / 5 )) ms/s (4 s to 9 s)"
grep '^cpu:' "$data/out"
