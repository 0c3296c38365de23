/*
 * Checks the order and timing of behaviour callbacks, from Awake and OnEnable through the frame's
 * updates to OnDisable and OnDestroy. A Probe writes each callback to its journal with its label
 * in front; the tests change an object's state, step the host and compare the journal. Several
 * clear it after the set-up, so that the comparison starts at the change under test. The others
 * follow a routine through disabling and deactivating, and a frame in which game code throws.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;

namespace CaseCraft.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void SceneObjectsWakeWithSettingsInPlace_StartBeforeFirstUpdate_ThenFrameOrder()
    {
        var journal = new List<string>();
        string? labelSeenInAwake = null;
        using var host = Hosts.Started(("S", () =>
        {
            var p = new GameObject("A").AddComponent<Probe>();
            // Set after AddComponent, yet the journal still receives a.Awake: objects built with a
            // scene wake only once the build has finished, so settings made here are in place by
            // then.
            p.Journal = journal;
            p.Label = "a";
            labelSeenInAwake = p.Label;
        }
        ));
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);
        Assert.Equal("a", labelSeenInAwake);

        journal.Clear();
        // A frame of 0.02 seconds gives exactly one FixedUpdate here. Tests that leave the frame
        // length alone filter that entry out.
        host.FrameDelta = 0.02f;
        host.Step();
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate" }, journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildren_ReactivatingEnablesWithoutAwake()
    {
        using var host = Hosts.Empty();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child", parent.transform);
        var p = child.AddComponent<Probe>();
        host.Step();
        p.Journal.Clear();

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // The child's own flag is untouched; only activeInHierarchy takes the parent into account.
        Assert.True(child.activeSelf);
        Assert.Equal(new[] { "p.OnDisable" }, p.Journal);
        host.Step();
        Assert.Equal(new[] { "p.OnDisable" }, p.Journal); // no Update while inactive

        parent.SetActive(true);
        // The callback arrives within SetActive itself, with no step in between.
        Assert.Equal(new[] { "p.OnDisable", "p.OnEnable" }, p.Journal);
    }

    [Fact]
    public void AnObjectCreatedInactiveWakesOnFirstActivationAndStartsNextFrame()
    {
        using var host = Hosts.Empty();
        var go = new GameObject("Later");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        host.Step();
        // Neither adding the component nor a whole frame wakes it while its object is inactive.
        Assert.Empty(p.Journal);

        go.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, p.Journal);
        host.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, p.Journal.Where(e => e != "p.FixedUpdate"));
    }

    [Fact]
    public void DisablingABehaviourKeepsItsRoutines_DeactivatingTheObjectStopsThem()
    {
        using var host = Hosts.Empty();
        var p = new GameObject("R").AddComponent<Probe>();
        host.Step();
        // Ten rounds are more than the four frames stepped from here, so the routine can only end
        // by being stopped.
        var co = p.StartCoroutine(p.Routine(Wait.ForFrame, times: 10));

        p.enabled = false;
        host.Step();
        Assert.Contains(p.Journal, e => e.StartsWith("p.routine-resumed"));
        // Updates from before OnDisable are allowed, so the search starts at that entry.
        Assert.DoesNotContain("p.Update", p.Journal.SkipWhile(e => e != "p.OnDisable"));

        p.gameObject.SetActive(false);
        int resumed = p.Journal.Count(e => e.StartsWith("p.routine-resumed"));
        host.Step(3);
        // A routine that was stopped counts as done, just as one that ran out.
        Assert.True(co.IsDone);
        Assert.Equal(resumed, p.Journal.Count(e => e.StartsWith("p.routine-resumed")));
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame()
    {
        using var host = Hosts.Empty();
        var go = new GameObject("Doomed");
        var child = new GameObject("Kid", go.transform).AddComponent<Probe>();
        host.Step();
        child.Journal.Clear();

        EngineObject.Destroy(go);
        Assert.False(go.IsDestroyed);
        // Until the next step ends, the object can still be found and used.
        Assert.NotNull(GameObject.Find("Doomed"));
        host.Step();
        Assert.True(go.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(GameObject.Find("Doomed"));
        // The child goes with its parent, but only after a full last frame, so both updates come
        // before OnDisable and OnDestroy.
        Assert.Equal(new[] { "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy" }, child.Journal.Where(e => e != "p.FixedUpdate"));
    }

    [Fact]
    public void AnExceptionInGameCodeIsLoggedAndTheFrameGoesOn()
    {
        using var host = Hosts.Empty();
        // Lets the host carry on after the exception this test provokes on purpose.
        host.FailOnGameExceptions = false;
        new GameObject("Bad").AddComponent<Thrower>();
        var good = new GameObject("Good").AddComponent<Probe>();
        host.Step();
        // Good shares the frame with the thrower, so this entry shows that only the failing
        // callback was cut short.
        Assert.Contains("p.Update", good.Journal);
        Assert.Contains(host.Log, l => l.Level == LogLevel.Error && l.Text.Contains("Update of Thrower"));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
