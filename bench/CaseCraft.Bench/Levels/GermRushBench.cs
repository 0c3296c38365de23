using BenchmarkDotNet.Attributes;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.Levels;
using CaseCraft.Testing;

namespace CaseCraft.Bench.Levels;

/// <summary>
/// The challenge's level scene headless: one frame of its busiest level with every wave on the
/// case (no germ squashed, so all of them crawl at once, and a pointer held so the dodgers look
/// at it), and the scene's start with all its levels and characters.
/// </summary>
[MemoryDiagnoser]
public class GermRushBench
{
    private GermRushPlayer _player = null!;

    /// <summary>Germs crawling in the measured frames.</summary>
    public int Crawling { get; private set; }

    [GlobalSetup(Target = nameof(BusiestFrame))]
    public void Setup()
    {
        _player = new GermRushPlayer(level: ChallengeLevels.All.Count - 1);
        _player.StartPlaying();
        // The countdown skips its ticks, so the level never ends however long the run.
        _player.Controller.timerPaused = true;
        var rush = _player.Rush;
        _player.Host.RunUntil(() => rush.Germs.Count == rush.TotalGerms, 60f, "every wave on the case");
        _player.Host.Pointer.Down(GamePlayScene.CaseCentre + new System.Numerics.Vector2(0, 380));
        Crawling = rush.AliveGerms;
        _player.Host.Step();
        Console.WriteLine($"// germs crawling: {Crawling}, draw list: {_player.Host.Runtime.DrawList.Count} items, scene {_player.Host.ActiveScene}");
        if (Crawling != rush.TotalGerms) throw new InvalidOperationException($"only {Crawling} of {rush.TotalGerms} germs crawl");
    }

    [GlobalCleanup(Target = nameof(BusiestFrame))]
    public void Cleanup() => _player.Dispose();

    [Benchmark(Description = "MyGamePlay busiest level: one frame")]
    public void BusiestFrame() => _player.Host.Step();

    [Benchmark(Description = "MyGamePlay start: new host, scene built, first frame")]
    public int StartAndFirstFrame()
    {
        using var host = new GameHost(GameBuild.Scenes);
        host.Start(GamePlayScene.SceneName).Step();
        return host.Runtime.DrawList.Count;
    }
}
