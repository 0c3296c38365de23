/*
 * Checks on which frame, and at which point in it, a waiting routine resumes. Setup gives a host
 * with one Probe that is past its first frame and has an empty journal; each test then starts
 * Probe.Routine with a particular Wait and steps the host. Results are read from the journal,
 * whose resume notes carry the frame number, or from IsDone on the routine's handle.
 */
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Tests.Core;

public class WaitTests
{
    /// <summary>
    /// The step gets Awake and Start out of the way before the journal is cleared. The caller takes
    /// over the host and must dispose of it, which the tests do with a using declaration.
    /// </summary>
    private static (Testing.GameHost Host, Probe Probe) Setup()
    {
        var host = Hosts.Empty();
        var p = new GameObject("W").AddComponent<Probe>();
        host.Step();
        p.Journal.Clear();
        return (host, p);
    }

    [Fact]
    public void StartingARoutineRunsItAtOnceUpToItsFirstWait()
    {
        var (host, p) = Setup();
        using var _ = host;
        p.StartCoroutine(p.Routine(Wait.ForFrame));
        Assert.Equal(new[] { "p.routine-begin" }, p.Journal);
    }

    public static TheoryData<string, int> ResumeFrames => new()
    {
        // wait, frames after the frame it began in (stepping at 1/60 s)
        { "frame", 1 },
        { "seconds 1", 60 },
        { "realtime 0.5", 30 },
        { "seconds 0", 1 },
    };

    [Theory]
    [MemberData(nameof(ResumeFrames))]
    public void AWaitResumesOnTheRightFrame(string wait, int framesLater)
    {
        var (host, p) = Setup();
        using var _ = host;
        Wait w = wait switch
        {
            "frame" => Wait.ForFrame,
            "seconds 1" => Wait.ForSeconds(1f),
            "realtime 0.5" => Wait.ForSecondsRealtime(0.5f),
            _ => Wait.ForSeconds(0f),
        };
        long begun = host.Runtime.Time.frameCount;
        p.StartCoroutine(p.Routine(w));
        // Two frames more than needed, so a late resume shows up with its wrong frame number.
        host.Step(framesLater + 2);
        Assert.Equal($"p.routine-resumed@{begun + framesLater}", p.Journal.Single(e => e.Contains("resumed")));
    }

    [Fact]
    public void EndOfFrameResumesAfterLateUpdateInTheSameFrame()
    {
        var (host, p) = Setup();
        using var _ = host;
        // Its Start runs inside the frame and begins the routine there. Started from the test
        // itself, the routine would begin before the frame.
        var helper = new GameObject("X").AddComponent<Starter>();
        helper.Target = p;
        host.Step();
        long frame = host.Runtime.Time.frameCount;
        Assert.Equal(new[] { "p.routine-begin", "p.Update", "p.LateUpdate", $"p.routine-resumed@{frame}" },
            p.Journal.Where(e => e != "p.FixedUpdate"));
    }

    private sealed class Starter : Behaviour
    {
        /// <summary>
        /// Must be set before the next step, because Start uses it without a null check.
        /// </summary>
        public Probe? Target;
        protected internal override void Start() => Target!.StartCoroutine(Target.Routine(Wait.ForEndOfFrame));
    }

    [Fact]
    public void AtTimeScaleZeroGameSecondsStandStillWhileRealSecondsAndFramesGoOn()
    {
        var (host, p) = Setup();
        using var _ = host;
        Time.timeScale = 0f;
        var game = p.StartCoroutine(p.Routine(Wait.ForSeconds(0.1f)));
        var real = p.StartCoroutine(p.Routine(Wait.ForSecondsRealtime(0.1f)));
        var frame = p.StartCoroutine(p.Routine(Wait.ForFrame));
        // One second of frames is ten times both waits, so only the stopped game clock can hold
        // the first routine.
        host.RunSeconds(1f);
        Assert.False(game.IsDone);
        Assert.True(real.IsDone);
        Assert.True(frame.IsDone);
        Assert.Equal(0f, Time.deltaTime);

        Time.timeScale = 1f;
        host.RunSeconds(0.2f);
        Assert.True(game.IsDone);
    }

    [Fact]
    public void WaitsOnAnOperationATaskAndAnotherRoutine()
    {
        var (host, p) = Setup();
        using var _ = host;
        var tcs = new TaskCompletionSource();
        var onTask = p.StartCoroutine(p.Routine(Wait.Until(tcs.Task)));
        // Half a second is 30 frames, far more than the seven stepped before the check that the
        // outer routine still waits.
        var inner = p.StartCoroutine(p.Routine(Wait.ForSeconds(0.5f)));
        var onRoutine = p.StartCoroutine(p.Routine(Wait.Until(inner)));
        host.Step(5);
        Assert.False(onTask.IsDone);
        tcs.SetResult();
        host.Step(2);
        Assert.True(onTask.IsDone);
        Assert.False(onRoutine.IsDone);
        host.RunSeconds(0.6f);
        Assert.True(onRoutine.IsDone);
    }

    [Fact]
    public void StopCoroutineAndStopAll()
    {
        var (host, p) = Setup();
        using var _ = host;
        // A hundred waits can't run out in two steps, so IsDone can only come from the stop calls.
        var a = p.StartCoroutine(p.Routine(Wait.ForFrame, 100));
        var b = p.StartCoroutine(p.Routine(Wait.ForFrame, 100));
        p.StopCoroutine(a);
        host.Step();
        Assert.True(a.IsDone);
        Assert.False(b.IsDone);
        p.StopAllCoroutines();
        host.Step();
        Assert.True(b.IsDone);
    }
}
