using BenchmarkDotNet.Attributes;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Hosting;
using CaseCraft.Engine.Tweening;

namespace CaseCraft.Bench.Tweening;

/// <summary>
/// The frame's tween step with 1,000 running tweens on 1,000 objects, a third each moving,
/// turning and scaling, looping or running back and forth with the menus' eases. Only the clock
/// and the tween step run, so the figure is the step's own.
/// </summary>
[MemoryDiagnoser]
public class TweenBench
{
    public const int Count = 1000;

    private Runtime _runtime = null!;
    private string _dir = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "casecraft-bench-" + Guid.NewGuid().ToString("N"));
        _runtime = EngineRuntime.Create(new RuntimeOptions
        {
            DataDirectory = _dir,
            EchoLogToStderr = false,
            BuildScenes = [new DelegateScene("Bench", () => { })],
        });
        _runtime.LoadStartScene("Bench");
        var eases = Enum.GetValues<Ease>();
        for (int i = 0; i < Count; i++)
        {
            var go = new GameObject("T" + i);
            var options = new TweenOptions
            {
                { "x", 100f + i }, { "y", 50f }, { "z", 1f },
                { "time", 0.5f + (i % 7) * 0.25f },
                { "islocal", i % 2 == 0 },
                { "easetype", eases[i % eases.Length].ToString() },
                { "loopType", i % 2 == 0 ? "pingPong" : "loop" },
                { "delay", (i % 5) * 0.1f },
            };
            switch (i % 3)
            {
                case 0: Tweens.MoveTo(go, options); break;
                case 1: Tweens.RotateTo(go, options); break;
                default: Tweens.ScaleTo(go, options); break;
            }
        }
        for (int i = 0; i < 120; i++) _runtime.Frame(1f / 60f);
        if (_runtime.Tweens.Count != Count) throw new InvalidOperationException($"{_runtime.Tweens.Count} tweens run, not {Count}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark(Description = "tween step: 1000 tweens on 1000 objects")]
    public void Step()
    {
        _runtime.Time.BeginFrame(1f / 60f);
        _runtime.Tweens.Step();
    }
}
