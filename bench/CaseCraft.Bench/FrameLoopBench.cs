/*
 * Times a single Runtime.Frame call for two sets of 2,000 objects: one whose behaviours write a
 * transform, and one whose coroutines yield until the next frame. Setup builds a separate runtime
 * for each set through Make, and the two share one temporary data directory, so _dir must be set
 * before Make runs. Each benchmark then advances its own runtime, whose state carries over from
 * call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Hosting;

namespace CaseCraft.Bench;

/// <summary>One frame of the loop with 2,000 busy behaviours, and with 2,000 routines that wait a frame.</summary>
[MemoryDiagnoser]
public class FrameLoopBench
{
    private Runtime _movers = null!;
    private Runtime _waiters = null!;
    private string _dir = null!;

    private sealed class Mover : Behaviour
    {
        private float _phase;
        protected internal override void Update()
        {
            // Accumulated so that successive updates write a changing position instead of
            // repeating the last one.
            _phase += Time.deltaTime;
            transform.localPosition = new Vector3(MathF.Sin(_phase) * 10f, 0f, 0f);
        }
    }

    private sealed class Waiter : Behaviour
    {
        public int Frames;
        protected internal override void Start() => StartCoroutine(Loop());

        private IEnumerator<Wait> Loop()
        {
            while (true)
            {
                Frames++;
                yield return Wait.ForFrame;
            }
        }
    }

    private Runtime Make(Action<GameObject> fill)
    {
        var rt = EngineRuntime.Create(new RuntimeOptions
        {
            DataDirectory = _dir,
            EchoLogToStderr = false,
            BuildScenes = new[] { new DelegateScene("Bench", () =>
            {
                for (int i = 0; i < 2000; i++) fill(new GameObject("O" + i));
            }) },
        });
        rt.LoadStartScene("Bench");
        // Ten frames run ahead of the measurement, so that start-up work such as Start stays out
        // of the timed frames.
        for (int i = 0; i < 10; i++) rt.Frame(1f / 60f);
        return rt;
    }

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "casecraft-bench-" + Guid.NewGuid().ToString("N"));
        _movers = Make(go => go.AddComponent<Mover>());
        _waiters = Make(go => go.AddComponent<Waiter>());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // An IOException is swallowed so that a leftover temporary folder does not fail a finished
        // run.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark(Description = "frame: 2000 behaviours moving a transform")]
    public void Behaviours() => _movers.Frame(1f / 60f);

    [Benchmark(Description = "frame: 2000 routines waiting one frame")]
    public void Routines() => _waiters.Frame(1f / 60f);
}
