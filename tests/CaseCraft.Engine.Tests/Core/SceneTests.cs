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
            if (existing != null && existing != this) { Destroy(gameObject); return; }
            Runtime.Current.SetSlot(this);
            DontDestroyOnLoad(gameObject);
            StartCoroutine(Tick());
        }

        private IEnumerator<Wait> Tick()
        {
            while (true) { Ticks++; yield return Wait.ForFrame; }
        }
    }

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
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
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
        Assert.True(keeper.Ticks >= 6);
        Assert.Equal("DontDestroyOnLoad", keeper.gameObject.scene!.name);
    }

    [Fact]
    public void AnAsynchronousLoadReportsProgressUpTo09ThenActivatesAndIsDone()
    {
        using var host = TwoScenes(new List<string>());
        var op = SceneManager.LoadSceneAsync("Two");
        var seen = new List<float>();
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
        host.Step(10);
        Assert.Equal(0.9f, op.progress, 3);
        Assert.Equal("One", host.ActiveScene);
        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("two")]
    public void AnUnknownSceneIsAnErrorLineAndChangesNothing(string name)
    {
        using var host = TwoScenes(new List<string>());
        SceneManager.LoadScene(name);
        var op = SceneManager.LoadSceneAsync(name);
        SceneManager.LoadScene(7);
        host.Step(5);
        Assert.Equal("One", host.ActiveScene);
        Assert.True(op.isDone);
        Assert.NotNull(GameObject.Find("InOne"));
        Assert.Equal(2, host.Log.Count(l => l.Level == LogLevel.Error && l.Text.Contains($"'{name}'")));
        Assert.Contains(host.Log, l => l.Text.Contains("position 7"));
    }
}
