using CaseCraft.Desktop.Hosting;

namespace CaseCraft.Desktop.Tests.Hosting;

public class FramePacerTests
{
    /// <summary>A clock in microseconds: sleeps wake up late by a set amount, a yield takes 20 µs.</summary>
    private sealed class FakeClock(long sleepLateMicros) : FramePacer.IClock
    {
        public long Frequency => 1_000_000;
        public long Now { get; set; } = 5_000_000;
        public long Slept { get; private set; }
        public int Yields { get; private set; }

        public void Sleep(TimeSpan time)
        {
            long micros = (long)(time.TotalMilliseconds * 1000) + sleepLateMicros;
            Slept += micros;
            Now += micros;
        }

        public void Yield()
        {
            Yields++;
            Now += 20;
        }
    }

    private const long Period = 1_000_000 / 60;

    [Theory]
    [InlineData(0, 0)]      // a sleep that wakes on time
    [InlineData(2_000, 80)] // a frame of 2 ms of work, a sleep 80 µs late
    [InlineData(15_000, 300)]
    public void AFrameSleepsToWithinAMillisecondOfItsDeadlineAndEndsOnIt(long workMicros, long sleepLate)
    {
        var clock = new FakeClock(sleepLate);
        var pacer = new FramePacer(60, clock);
        long start = clock.Now;
        clock.Now += workMicros;
        pacer.Wait();
        long waited = Period - workMicros;
        // On the deadline, or past it by no more than one short sleep woke up late.
        Assert.InRange(clock.Now - start, Period, Period + Math.Max(20, sleepLate));
        // Nearly all of the wait is slept; only the last tenth of a millisecond or so is yielded.
        Assert.InRange(clock.Slept, waited - 100, waited + sleepLate);
        Assert.InRange(clock.Yields, 0, 100 / 20);
    }

    [Fact]
    public void DeadlinesFollowEachOtherSoLateWakeUpsDoNotAddUp()
    {
        var clock = new FakeClock(sleepLateMicros: 400);
        var pacer = new FramePacer(60, clock);
        long start = clock.Now;
        for (int frame = 0; frame < 600; frame++)
        {
            clock.Now += 3_000;
            pacer.Wait();
        }
        Assert.InRange(clock.Now - start, 600 * Period, 600 * Period + 400);
    }

    [Fact]
    public void AFrameFarOverItsTimeStartsANewScheduleInsteadOfABurstOfShortFrames()
    {
        var clock = new FakeClock(sleepLateMicros: 0);
        var pacer = new FramePacer(60, clock);
        clock.Now += 1_000;
        pacer.Wait();
        clock.Now += 100_000; // a stall of six periods
        long stalled = clock.Now;
        pacer.Wait();
        Assert.Equal(stalled, clock.Now);
        for (int frame = 1; frame <= 3; frame++)
        {
            clock.Now += 1_000;
            pacer.Wait();
            Assert.InRange(clock.Now - stalled, frame * Period, frame * Period + 20);
        }
    }
}
