/*
 * Checks calls scheduled by method name, once or repeating, against the game clock. The tests add
 * a Probe to an object, schedule a call, move the host forward by seconds or single steps, and
 * count the entries in the probe's journal.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;

namespace CaseCraft.Engine.Tests.Core;

public class InvokeTests
{
    /// <summary>
    /// Relies on the probe keeping its default label, p.
    /// </summary>
    private static int Pings(Probe p) => p.Journal.Count(e => e == "p.Ping");

    [Fact]
    public void InvokeRunsOnceAfterItsDelayInGameTime()
    {
        using var host = Hosts.Empty();
        var p = new GameObject("I").AddComponent<Probe>();
        p.Invoke(nameof(Probe.Ping), 0.5f);
        Assert.True(p.IsInvoking(nameof(Probe.Ping)));
        // 0.45 seconds is short of the 0.5 delay; the next run brings the total to 0.55, just past
        // it.
        host.RunSeconds(0.45f);
        Assert.Equal(0, Pings(p));
        host.RunSeconds(0.1f);
        Assert.Equal(1, Pings(p));
        host.RunSeconds(1f);
        Assert.Equal(1, Pings(p));
        Assert.False(p.IsInvoking());

        // At scale 0 game time stands still, so a call due in 0.1 does not come however long the
        // host runs.
        Time.timeScale = 0f;
        p.Invoke(nameof(Probe.Ping), 0.1f);
        host.RunSeconds(1f);
        Assert.Equal(1, Pings(p));
    }

    [Fact]
    public void InvokeRepeatingKeepsItsPeriodUntilCancelled()
    {
        using var host = Hosts.Empty();
        var p = new GameObject("I").AddComponent<Probe>();
        p.InvokeRepeating(nameof(Probe.Ping), 0.1f, 0.25f);
        host.RunSeconds(1.05f); // due at 0.1, 0.35, 0.6, 0.85
        Assert.Equal(4, Pings(p));
        // The next call would have been due at 1.1, soon after the 1.05 seconds run so far.
        p.CancelInvoke(nameof(Probe.Ping));
        host.RunSeconds(1f);
        Assert.Equal(4, Pings(p));
    }

    [Fact]
    public void CallsThatFallDueWhileTheObjectIsInactiveAreSkipped()
    {
        using var host = Hosts.Empty();
        var p = new GameObject("I").AddComponent<Probe>();
        p.InvokeRepeating(nameof(Probe.Ping), 0f, 0.5f);
        p.Invoke(nameof(Probe.Ping), 0.2f);
        // The repeat with zero delay fires in this first step; the single call at 0.2 then falls
        // into the inactive second.
        host.Step();
        Assert.Equal(1, Pings(p));
        p.gameObject.SetActive(false);
        host.RunSeconds(1f);
        Assert.Equal(1, Pings(p));
        p.gameObject.SetActive(true);
        // The repeats due at 0.5 and 1.0 are not made up for; only the one at 1.5 falls within
        // this half second.
        host.RunSeconds(0.5f);
        Assert.Equal(2, Pings(p)); // the repeat came back on its rhythm; the single call was dropped
    }

    [Fact]
    public void AMissingNameIsAClearErrorAndNothingIsScheduled()
    {
        using var host = Hosts.Empty();
        var p = new GameObject("I").AddComponent<Probe>();
        p.Invoke("NoSuchThing", 0.1f);
        Assert.False(p.IsInvoking());
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains("'NoSuchThing'") && l.Text.Contains(nameof(Probe)));
        // Runs past the 0.1 delay, when a call left behind would come due.
        host.RunSeconds(0.5f);
    }
}
