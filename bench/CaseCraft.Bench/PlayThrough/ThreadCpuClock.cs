using System.Runtime.InteropServices;

namespace CaseCraft.Bench.PlayThrough;

/// <summary>
/// CPU time of the calling thread (Linux), which a busy machine does not stretch: time the thread
/// waited for a core is not in it. Elsewhere it is unavailable and reads NaN.
/// </summary>
internal static partial class ThreadCpuClock
{
    private const int ClockThreadCpuTimeId = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    public static double Seconds()
    {
        if (!OperatingSystem.IsLinux() || clock_gettime(ClockThreadCpuTimeId, out var t) != 0) return double.NaN;
        return t.Seconds + t.Nanoseconds / 1e9;
    }

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out Timespec time);
}
