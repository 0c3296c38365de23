/*
 * Covers how the runtime finishes background work at exit. FinishWorkUnderWay must deliver pending
 * captures, wait for tasks their callbacks add, and give up at its time limit with a log line
 * naming what is left.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Hosting;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Tests.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Tests.Hosting;

public class WorkAtExitTests
{
    [Fact]
    public void TheEndWaitsForAPictureStillBeingDrawnAndForTheWorkItsRequesterStarts()
    {
        using var host = Hosts.Empty();
        var target = new GameObject("Target");
        target.AddComponent<RectTransform>().sizeDelta = new Vector2(100, 200);
        target.AddComponent<Image>().color = Color.red;
        bool written = false;
        // The callback adds a new task while the exit is already waiting. Its 100 ms delay means
        // that a wait ending with the picture's delivery would leave written false.
        host.Runtime.Captures.Request(target, 100, 200, picture =>
            host.Runtime.Work.Add(Task.Run(async () =>
            {
                await Task.Delay(100);
                written = picture != null;
            }), "a picture being written"));
        // The last frame: the request is drawn on a worker, and nothing hands it over any more.
        host.Step();

        Assert.True(host.Runtime.FinishWorkUnderWay(TimeSpan.FromSeconds(20)));

        Assert.True(written);
        Assert.Empty(host.Runtime.Work.Unfinished);
    }

    [Fact]
    public void WorkLongerThanTheLimitIsLeftWithOneLineNamingIt()
    {
        using var host = Hosts.Empty();
        using var never = new ManualResetEventSlim();
        host.Runtime.Work.Add(Task.Run(() => never.Wait()), "a stuck write");

        // The task blocks until never is set, so the limit must end the wait; 50 ms appears in the
        // log as 0.05 s.
        Assert.False(host.Runtime.FinishWorkUnderWay(TimeSpan.FromMilliseconds(50)));

        Assert.True(host.LogContains("Exit: stopped waiting after 0.05 s for a stuck write"), string.Join("\n", host.Log.Select(l => l.Text)));
        // Lets the blocked pool thread run to its end.
        never.Set();
    }
}
