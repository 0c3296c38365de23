using BenchmarkDotNet.Attributes;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Testing;

namespace CaseCraft.Bench.Scenes;

/// <summary>
/// A menu or decorating scene's start headless: a new host, the scene built, its first frame run.
/// Pictures come from the hosts' shared decoded cache, warm after the first iteration, as they
/// are for every scene after the first in a running game.
/// </summary>
[MemoryDiagnoser]
public class SceneStartBench
{
    [Params("ModeSelection", "FashionStyle", "IndianStyle", "RedCarpetStyle", "MyLevelSelection")]
    public string Scene { get; set; } = "";

    [Benchmark]
    public int StartAndFirstFrame()
    {
        using var host = new GameHost(GameBuild.Scenes);
        host.Start(Scene).Step();
        return host.Runtime.DrawList.Count;
    }
}
