/*
 * Reads raw Stopwatch timestamps and turns the difference of two into milliseconds.
 */
using System.Diagnostics;

namespace CaseCraft.Bench.Window;

internal static class Ticks
{
    public static long Now => Stopwatch.GetTimestamp();

    public static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
