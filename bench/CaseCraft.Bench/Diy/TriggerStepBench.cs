using System.Numerics;
using BenchmarkDotNet.Attributes;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles.Diy;

namespace CaseCraft.Bench.Diy;

/// <summary>
/// One fixed step's trigger contacts in "DiyMode1" while the sponge is held on the dust: the
/// scene as it is (each layer a grid of cells), against the same scene with each layer's cells
/// put back into one box the size of the grid (the baseline, as layers were before the cells).
/// The sponge either rubs (moved half a pixel to and fro before each step, so it looks for its
/// partners again) or is held still (nothing in the scene moves).
/// </summary>
[MemoryDiagnoser]
public class TriggerStepBench
{
    private DiyModePlayer _player = null!;

    [Params(false, true)]
    public bool OneBoxPerLayer { get; set; }

    [Params(true, false)]
    public bool Rubbing { get; set; }

    private Transform _sponge = null!;
    private float _nudge = 0.5f;

    /// <summary>Colliders taking part in the measured steps.</summary>
    public int Colliders { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _player = new DiyModePlayer();
        var host = _player.Host;
        host.RunSeconds(0.5f);
        if (OneBoxPerLayer)
            foreach (var layer in new[] { DragNames.Dust, DragNames.Water, DragNames.Glue, DragNames.Cover })
                MergeCells(host.Get(layer));
        host.Step();
        host.Pointer.Down(DragNames.Clean);
        host.Pointer.Move(_player.At(DragNames.Dust));
        host.Step();
        _sponge = host.Get(DragNames.Clean).transform;
        Colliders = GameObject.FindObjectsOfType<BoxCollider2D>().Count;
        int touching = host.Runtime.Physics.ContactsOf(host.Get<BoxCollider2D>(DragNames.Clean)).Count();
        Console.WriteLine($"// colliders: {Colliders}, the sponge touches {touching}");
        if (touching == 0) throw new InvalidOperationException("the sponge is not on the dust");
    }

    [GlobalCleanup]
    public void Cleanup() => _player.Dispose();

    [Benchmark]
    public void FixedStepTriggers()
    {
        _player.Host.Runtime.Enter();
        if (Rubbing)
        {
            _sponge.position += new Vector3(_nudge, 0, 0);
            _nudge = -_nudge;
        }
        _player.Host.Runtime.Physics.Step();
    }

    private static void MergeCells(GameObject layer)
    {
        var boxes = layer.GetComponents<BoxCollider2D>();
        foreach (var extra in boxes.Skip(1)) EngineObject.Destroy(extra);
        boxes[0].size = DiyCaseBuilder.LayerBox;
        boxes[0].offset = Vector2.Zero;
    }
}
