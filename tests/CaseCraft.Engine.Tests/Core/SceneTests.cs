/*
 * Checks scene loading: when the switch happens, what survives it, how an asynchronous load
 * reports progress, and what an unknown scene does. Most tests start from TwoScenes, ask
 * SceneManager for a load, step the host and look at the active scene, the journal or the
 * runtime's slots. The request itself leaves the active scene alone; the switch comes in a later
 * step.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>A survivor that keeps one instance per process, as the ad manager and music do.</summary>
    private sealed class Keeper : Behaviour
    {
        public int Ticks;
        protected internal override void Awake()
        {
            var existing = Runtime.Current.GetSlot<Keeper>();
            // The first Keeper finds the slot empty and claims it. A later one finds another
            // instance there and leaves before it takes the slot or starts a routine.
            if (existing != null && existing != this) { Destroy(gameObject); return; }
            Runtime.Current.SetSlot(this);
            DontDestroyOnLoad(gameObject);
            StartCoroutine(Tick());
        }

        private IEnumerator<Wait> Tick()
        {
            // Has no end of its own, so Ticks grows for as long as the routine is kept alive.
            while (true) { Ticks++; yield return Wait.ForFrame; }
        }
    }

    /// <summary>
    /// Both scenes build a Keeper, so entering Two from One creates the duplicate that has to
    /// remove itself. The probes' labels tell in the journal which scene an entry came from.
    /// </summary>
    private static GameHost TwoScenes(List<string> journal) => Hosts.Started(
        ("One", () =>
        {
            new GameObject("Keeper").AddComponent<Keeper>();
            var p = new GameObject("InOne").AddComponent<Probe>();
            p.Journal = journal; p.Label = "one";
        }
    ),
        ("Two", () =>
        {
            new GameObject("Keeper").AddComponent<Keeper>();
            var p = new GameObject("InTwo").AddComponent<Probe>();
            p.Journal = journal; p.Label = "two";
        }
    ));

    [Fact]
    public void ASynchronousLoadHappensAtTheEndOfTheFrame_NewObjectsWakeAtOnceAndStartNextFrame()
    {
        var journal = new List<string>();
        using var host = TwoScenes(journal);
        host.Step();
        journal.Clear();

        SceneManager.LoadScene("Two");
        Assert.Equal("One", host.ActiveScene);
        host.Step();
        Assert.Equal("Two", host.ActiveScene);
        // Positions count from zero in the order the scenes were given.
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        // Cuts the journal after the old scene's last LateUpdate, so the tail holds only the
        // switch: the old objects are torn down before the new ones wake, and two.Start is not yet
        // among them.
        var tail = journal.SkipWhile(e => e != "one.LateUpdate").Skip(1).ToList();
        Assert.Equal(new[] { "one.OnDisable", "one.OnDestroy", "two.Awake", "two.OnEnable" }, tail);
        journal.Clear();
        host.Step();
        Assert.Equal("two.Start", journal.First());
    }

    [Fact]
    public void SurvivorsKeepTheirRoutines_ADuplicateFromTheNextSceneDestroysItself()
    {
        using var host = TwoScenes(new List<string>());
        var keeper = host.Runtime.GetSlot<Keeper>()!;
        host.Step(3);
        SceneManager.LoadScene(1);
        host.Step(3);
        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper, host.Runtime.GetSlot<Keeper>());
        Assert.Single(GameObject.FindObjectsOfType<Keeper>());
        // Three steps before the load and three after it make at least six ticks; a routine
        // stopped by the load would fall short.
        Assert.True(keeper.Ticks >= 6);
        Assert.Equal("DontDestroyOnLoad", keeper.gameObject.scene!.name);
    }

    /// <summary>A scene's controller in a slot, as the decorating scenes keep theirs, holding a big picture.</summary>
    private sealed class Controller : Behaviour
    {
        /// <summary>
        /// The test's weak reference points at this 1 MiB array, which lives as long as something
        /// still reaches the controller.
        /// </summary>
        public byte[] Picture = new byte[1 << 20];
        /// <summary>
        /// There is no DontDestroyOnLoad here, so the controller goes with its scene and the load
        /// has to empty the slot.
        /// </summary>
        protected internal override void Awake() => Runtime.Current.SetSlot(this);
    }

    [Fact]
    public void ALoadEmptiesTheSlotOfAControllerItsSceneTookAlong_SoTheOldSceneCanBeCollected()
    {
        using var host = Hosts.Started(("Workshop", () => new GameObject("Controller").AddComponent<Controller>()), ("Menu", () => { }));
        var old = Weakly(host);

        SceneManager.LoadScene("Menu");
        host.Step();
        // The second collection frees what was only waiting for a finalizer during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Null(host.Runtime.GetSlot<Controller>());
        Assert.False(old.IsAlive);
    }

    // Out of line, so no local of the test's frame keeps the controller.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference Weakly(GameHost host) => new(host.Runtime.GetSlot<Controller>()!.Picture);

    [Fact]
    public void AnAsynchronousLoadReportsProgressUpTo09ThenActivatesAndIsDone()
    {
        using var host = TwoScenes(new List<string>());
        var op = SceneManager.LoadSceneAsync("Two");
        var seen = new List<float>();
        // Stops when the load is done, with six steps as a bound so that a stuck load fails
        // instead of looping. Four are expected: three that add 0.3 each, then the one that
        // activates.
        for (int i = 0; i < 6 && !op.isDone; i++)
        {
            host.Step();
            seen.Add(op.progress);
        }
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 1f }, seen.Select(v => MathF.Round(v, 2)));
        Assert.True(op.isDone);
        Assert.Equal("Two", host.ActiveScene);
    }

    [Fact]
    public void AnAsynchronousLoadHoldsAt09WhileActivationIsHeldBack()
    {
        using var host = TwoScenes(new List<string>());
        var op = SceneManager.LoadSceneAsync("Two");
        op.allowSceneActivation = false;
        // Far more than the three steps it takes to reach 0.9, so only the held activation keeps
        // the load there.
        host.Step(10);
        Assert.Equal(0.9f, op.progress, 3);
        Assert.Equal("One", host.ActiveScene);
        op.allowSceneActivation = true;
        // One step is enough once activation is allowed, since the progress was kept.
        host.Step();
        Assert.True(op.isDone);
    }

    /// <summary>
    /// "two" differs from a real scene only in its case, so names must match exactly.
    /// </summary>
    [Theory]
    [InlineData("Nowhere")]
    [InlineData("two")]
    public void AnUnknownSceneIsAnErrorLineAndChangesNothing(string name)
    {
        using var host = TwoScenes(new List<string>());
        SceneManager.LoadScene(name);
        var op = SceneManager.LoadSceneAsync(name);
        // Only positions 0 and 1 exist.
        SceneManager.LoadScene(7);
        host.Step(5);
        Assert.Equal("One", host.ActiveScene);
        // A load that cannot start still returns an operation, already finished by now, so code
        // waiting on it is not left hanging.
        Assert.True(op.isDone);
        Assert.NotNull(GameObject.Find("InOne"));
        // One error from each of the two calls by name; the call by position logs its own line.
        Assert.Equal(2, host.Log.Count(l => l.Level == LogLevel.Error && l.Text.Contains($"'{name}'")));
        Assert.Contains(host.Log, l => l.Text.Contains("position 7"));
    }
}
