/*
 * Checks that the frame thread is not fixed at start but moves to whichever thread ran the latest
 * frame.
 */
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Core;

public class FrameThreadTests
{
    [Fact]
    public void TheFrameThreadIsTheOneThatRanTheLatestFrame_AsWhenTheWindowRunsItsFirstFrameOnAWorker()
    {
        using var host = Hosts.Empty();
        var runtime = host.Runtime;
        Assert.True(runtime.IsOnFrameThread);

        bool onWorkerDuringItsFrame = false;
        Worker.Run(() =>
        {
            // Stepping here hands the role to the worker, so the test's own thread loses it until
            // it steps again.
            host.Step();
            onWorkerDuringItsFrame = runtime.IsOnFrameThread;
        });
        Assert.True(onWorkerDuringItsFrame);
        Assert.False(runtime.IsOnFrameThread);

        host.Step();
        Assert.True(runtime.IsOnFrameThread);
        // Starts as true so that the assert fails if the worker never sets it.
        bool onWorkerAfter = true;
        Worker.Run(() => onWorkerAfter = runtime.IsOnFrameThread);
        Assert.False(onWorkerAfter);
    }
}
