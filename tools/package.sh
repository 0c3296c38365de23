#!/usr/bin/env bash
# Builds the game's packages into dist/: each one self-contained (the .NET runtime inside, nothing
# to install first), ReadyToRun-compiled, with the content, LICENSE and THIRD-PARTY-NOTICES.md.
# Run from anywhere in a clone that has the .NET SDK; see --help.
set -euo pipefail
export LC_ALL=C

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
project="$repo/src/CaseCraft.Desktop/CaseCraft.Desktop.csproj"
dist="$repo/dist"
work="$repo/out/package"
platforms=()
trimmed=0
publish_options=()

usage() {
  cat <<'EOF'
Usage: bash tools/package.sh [--platform linux|windows|macos]... [--trimmed] [--dist DIR] [--help]

Builds the game's packages, each self-contained and ReadyToRun, into dist/:
  casecraft-VERSION-linux-x64.tar.gz   a folder to unpack anywhere; start its ./casecraft
  casecraft_VERSION_amd64.deb          /usr/lib/casecraft, /usr/bin/casecraft, desktop entry,
                                       icons and metainfo (needs dpkg-deb)
  casecraft-VERSION-win-x64.zip        CaseCraft.exe (no console window), raylib.dll, content
  CaseCraft-VERSION-osx-arm64.zip      CaseCraft.app for Apple silicon (unsigned)
  CaseCraft-VERSION-osx-x64.zip        CaseCraft.app for Intel Macs (unsigned)
VERSION is the one Directory.Build.props sets; CHANGELOG.md must have a heading for it.

Options:
  --platform P   build only this platform's packages (repeatable; default: all three)
  --trimmed      build instead casecraft-VERSION-linux-x64-trimmed.tar.gz: the Linux archive
                 with the code the game never reaches trimmed away (less than half the size).
                 It is not one of the shipped packages; the package tests play it to show that
                 the game keeps working when trimmed. Built under out/package-trimmed.
  --dist DIR     where the packages go (default: dist/ in the repository)
  --help         show this text

Each runtime is built under out/package/RUNTIME (removed once packaged), apart from the source
tree's bin/ and obj/, so a package build never changes what a local build or `dotnet run` uses.
EOF
}

while [ $# -gt 0 ]; do
  case "$1" in
    --help|-h) usage; exit 0 ;;
    --platform)
      [ $# -ge 2 ] || { echo "error: --platform needs linux, windows or macos" >&2; exit 2; }
      case "$2" in linux|windows|macos) platforms+=("$2") ;;
        *) echo "error: unknown platform '$2' (linux, windows or macos)" >&2; exit 2 ;; esac
      shift 2 ;;
    --trimmed) trimmed=1; shift ;;
    --dist)
      [ $# -ge 2 ] || { echo "error: --dist needs a folder" >&2; exit 2; }
      dist="$(mkdir -p "$2" && cd "$2" && pwd)"; shift 2 ;;
    *) echo "error: unknown argument '$1' (see --help)" >&2; exit 2 ;;
  esac
done
if [ "$trimmed" -eq 1 ]; then
  [ ${#platforms[@]} -eq 0 ] || { echo "error: --trimmed builds the trimmed Linux archive alone; leave out --platform" >&2; exit 2; }
  # Its own build folder, so the shipped archive's build is never replaced by a trimmed one.
  work="$repo/out/package-trimmed"
  publish_options=(-p:PublishTrimmed=true)
  platforms=(linux-trimmed)
fi
[ ${#platforms[@]} -gt 0 ] || platforms=(linux windows macos)
wants() { local p; for p in "${platforms[@]}"; do [ "$p" = "$1" ] && return 0; done; return 1; }

command -v dotnet >/dev/null || { echo "error: the .NET SDK (dotnet) is not on PATH" >&2; exit 1; }
if wants linux; then
  command -v dpkg-deb >/dev/null || { echo "error: the .deb needs dpkg-deb (apt-get install dpkg)" >&2; exit 1; }
fi
if wants linux || wants linux-trimmed; then
  command -v strip >/dev/null || { echo "error: the Linux packages need strip (apt-get install binutils)" >&2; exit 1; }
fi
if wants windows || wants macos; then
  command -v zip >/dev/null || { echo "error: the Windows and macOS packages need zip (apt-get install zip)" >&2; exit 1; }
fi

version="$(dotnet msbuild "$project" -getProperty:Version)"
release_line="$(grep -m1 "^## $version - " "$repo/CHANGELOG.md" || true)"
if [ -z "$release_line" ]; then
  echo "error: CHANGELOG.md has no '## $version - YYYY-MM-DD' heading for the version Directory.Build.props sets" >&2
  exit 1
fi
release_date="${release_line##* - }"
# Every file in the packages carries the release's date, so two builds of one release match.
stamp="$(date -u -d "$release_date" +%Y%m%d0000)"
global_packages="$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')"

echo "==> CaseCraft $version ($release_date): ${platforms[*]} into $dist"
mkdir -p "$dist"
built=()

# publish RUNTIME: the self-contained, ReadyToRun build for one runtime, in out/package/RUNTIME/publish.
publish() {
  local rid="$1" out="$work/$1"
  rm -rf "$out"
  echo "==> Publishing for $rid"
  dotnet publish "$project" -c Release -r "$rid" --self-contained true -p:PublishReadyToRun=true "${publish_options[@]}" \
    --artifacts-path "$out/build" -o "$out/publish" -nologo -clp:ErrorsOnly
  # The feed server runs inside the game; its own launcher is not part of the game. LTTng's trace
  # provider only loads where liblttng is installed, and nothing here traces.
  rm -f "$out/publish/CaseCraft.PromoFeed" "$out/publish/CaseCraft.PromoFeed.exe" "$out/publish/libcoreclrtraceptprovider.so"
}

# done_with RUNTIME: its build is packaged; the half a gigabyte of files it took goes.
done_with() { rm -rf "${work:?}/$1"; }

# notices DIR RUNTIME: LICENSE, THIRD-PARTY-NOTICES.md and, in licenses/, the runtime's and
# ASP.NET Core's own notices for the code they include.
notices() {
  local dir="$1" rid="$2" config="$work/$2/publish/CaseCraft.Desktop.runtimeconfig.json" name pack
  cp "$repo/LICENSE" "$repo/THIRD-PARTY-NOTICES.md" "$dir/"
  mkdir -p "$dir/licenses"
  for name in Microsoft.NETCore.App:dotnet-runtime Microsoft.AspNetCore.App:aspnetcore; do
    local framework="${name%%:*}" file="${name##*:}" fv
    fv="$(grep -A1 "\"name\": \"$framework\"" "$config" | sed -n 's/.*"version": "\(.*\)".*/\1/p')"
    pack="$global_packages/$(echo "$framework" | tr 'A-Z' 'a-z').runtime.$rid/$fv"
    [ -f "$pack/THIRD-PARTY-NOTICES.TXT" ] || { echo "error: no THIRD-PARTY-NOTICES.TXT in $pack" >&2; exit 1; }
    cp "$pack/THIRD-PARTY-NOTICES.TXT" "$dir/licenses/$file-THIRD-PARTY-NOTICES.txt"
  done
}

# game_folder DIR RUNTIME: the published game (its content/ comes with the publish) and the notices in one folder.
game_folder() {
  local dir="$1" rid="$2"
  mkdir -p "$dir"
  cp -a "$work/$rid/publish/." "$dir/"
  notices "$dir" "$rid"
}

# normalise DIR: plain permissions (folders and programs 755, the rest 644) and the release's date.
normalise() {
  find "$1" -type d -exec chmod 755 {} +
  find "$1" -type f -exec chmod 644 {} +
  find "$1" -type f \( -name casecraft -o -name CaseCraft -o -name CaseCraft.Desktop -o -name createdump \) -exec chmod 755 {} +
  find "$1" -exec touch -h -t "$stamp" {} +
}

# zip_folder DIR ZIP: DIR and everything in it, in name order, keeping the permissions (the macOS
# program's x bit).
zip_folder() {
  rm -f "$2"
  (cd "$(dirname "$1")" && find "$(basename "$1")" | LC_ALL=C sort | zip -q -y -X "$2" -@)
}

# linux_archive NAME: the published Linux game as one folder NAME, started by its ./casecraft from
# anywhere, packed into dist/NAME.tar.gz; leaves the folder in $folder.
linux_archive() {
  local stage="$work/linux-x64/stage"
  folder="$stage/$1"
  game_folder "$folder" linux-x64
  cp "$repo/packaging/linux/casecraft" "$folder/casecraft"
  # raylib's library comes with its symbols, which the game never needs (a fifth of its size).
  strip --strip-unneeded "$folder/libraylib.so"
  normalise "$folder"
  tar --sort=name --owner=0 --group=0 --numeric-owner -C "$stage" -czf "$dist/$1.tar.gz" "$1"
  built+=("$1.tar.gz")
}

if wants linux; then
  publish linux-x64
  linux_archive "casecraft-$version-linux-x64"
  bash "$repo/packaging/linux/deb.sh" "$repo" "$folder" "$version" "$release_date" "$stamp" "$work/linux-x64/stage/deb" "$dist/casecraft_${version}_amd64.deb"
  built+=("casecraft_${version}_amd64.deb")
  done_with linux-x64
fi

if wants linux-trimmed; then
  publish linux-x64
  linux_archive "casecraft-$version-linux-x64-trimmed"
  done_with linux-x64
fi

if wants windows; then
  publish win-x64
  folder="$work/win-x64/stage/casecraft-$version-win-x64"
  game_folder "$folder" win-x64
  mv "$folder/CaseCraft.Desktop.exe" "$folder/CaseCraft.exe"
  normalise "$folder"
  zip_folder "$folder" "$dist/casecraft-$version-win-x64.zip"
  built+=("casecraft-$version-win-x64.zip")
  done_with win-x64
fi

if wants macos; then
  for rid in osx-arm64 osx-x64; do
    publish "$rid"
    app="$work/$rid/stage/CaseCraft.app"
    mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
    cp -a "$work/$rid/publish/." "$app/Contents/MacOS/"
    mv "$app/Contents/MacOS/CaseCraft.Desktop" "$app/Contents/MacOS/CaseCraft"
    # A bundle keeps its data in Resources; the game looks there too.
    mv "$app/Contents/MacOS/content" "$app/Contents/Resources/content"
    cp "$repo/packaging/icons/casecraft.icns" "$app/Contents/Resources/CaseCraft.icns"
    notices "$app/Contents/Resources" "$rid"
    sed "s/@VERSION@/$version/g" "$repo/packaging/macos/Info.plist" > "$app/Contents/Info.plist"
    printf 'APPL????' > "$app/Contents/PkgInfo"
    normalise "$app"
    zip_folder "$app" "$dist/CaseCraft-$version-$rid.zip"
    built+=("CaseCraft-$version-$rid.zip")
    done_with "$rid"
  done
fi

echo "==> Packages in $dist:"
for p in "${built[@]}"; do
  printf '  %-40s %6.1f MB\n' "$p" "$(du -k --apparent-size "$dist/$p" | awk '{ print $1 / 1024 }')"
done
