using System.Diagnostics;
using System.Runtime.InteropServices;

namespace CaseCraft.Desktop.Hosting;

/// <summary>
/// Holds the window loop at a fixed frame rate without spinning through the frame: each frame's
/// deadline is one period after the last one's; <see cref="Wait"/> sleeps until about a
/// millisecond before it (a sleep may wake up late by a fraction of a millisecond), then waits
/// out the rest in sleeps of a tenth of a millisecond, and yields the processor through the last
/// of them. The schedule starts when the pacer is made. A
/// frame that overran its deadline returns at once; one that overran it by more than a period
/// also starts a new schedule from now, rather than rushing frames to catch up.
/// </summary>
internal sealed partial class FramePacer
{
    /// <summary>How long before the deadline sleeping stops and the short waits take over.</summary>
    public static readonly TimeSpan SleepMargin = TimeSpan.FromMilliseconds(1);

    /// <summary>The short sleeps of the last millisecond.</summary>
    public static readonly TimeSpan ShortSleep = TimeSpan.FromMilliseconds(0.1);

    private readonly IClock _clock;
    private readonly long _period;
    private long _deadline;

    public FramePacer(int framesPerSecond, IClock? clock = null)
    {
        _clock = clock ?? SystemClock.Instance;
        _period = _clock.Frequency / framesPerSecond;
        _deadline = _clock.Now;
    }

    /// <summary>Waits for the end of the current frame's period.</summary>
    public void Wait()
    {
        long now = _clock.Now;
        _deadline += _period;
        if (now - _deadline > _period)
        {
            _deadline = now;
            return;
        }
        long margin = Ticks(SleepMargin), shortSleep = Ticks(ShortSleep);
        long left = _deadline - now;
        if (left > margin) _clock.Sleep(TimeSpan.FromSeconds((left - margin) / (double)_clock.Frequency));
        while ((left = _deadline - _clock.Now) > 0)
        {
            if (left > shortSleep) _clock.Sleep(ShortSleep);
            else _clock.Yield();
        }
    }

    private long Ticks(TimeSpan time) => (long)(time.TotalSeconds * _clock.Frequency);

    /// <summary>The time source and the ways of waiting; a test gives its own.</summary>
    internal interface IClock
    {
        long Frequency { get; }
        long Now { get; }
        void Sleep(TimeSpan time);
        void Yield();
    }

    private sealed class SystemClock : IClock
    {
        public static readonly SystemClock Instance = new();

        public long Frequency => Stopwatch.Frequency;
        public long Now => Stopwatch.GetTimestamp();
        public void Yield() => Thread.Yield();

        public void Sleep(TimeSpan time)
        {
            // Thread.Sleep counts whole milliseconds; nanosleep takes the short sleeps too.
            if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            {
                Thread.Sleep(time);
                return;
            }
            var request = new Timespec { Seconds = (long)time.TotalSeconds, Nanoseconds = time.Ticks % TimeSpan.TicksPerSecond * 100 };
            _ = nanosleep(in request, IntPtr.Zero);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int nanosleep(in Timespec request, IntPtr remaining);
}
