using System.Numerics;
using CaseCraft.Desktop.Hosting;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Players;

namespace CaseCraft.Bench.PlayThrough;

/// <summary>
/// Sorts the frames of one play-through by how busy the mode is, keeping our own CPU time of
/// each (update plus draw-list build). The busiest kind: a tool or the design's copy held with
/// the pointer over the case, its own particles alive, and the cover grid on screen. Lookups
/// are done once, so the probe adds next to nothing to the frames it watches.
/// </summary>
internal sealed class BusyFrameProbe
{
    private readonly DiyModePlayer _player;
    private readonly Runtime _runtime;
    private readonly GameObject _coverGrid;
    private readonly RectTransform _case;
    private readonly Dictionary<string, (GameObject Tool, ParticleEmitter[] Emitters)> _tools = new(StringComparer.Ordinal);

    public BusyFrameProbe(DiyModePlayer player, FrameStats all, FrameStats held, FrameStats busiest)
    {
        _player = player;
        _runtime = player.Host.Runtime;
        _coverGrid = player.Host.Get("CoverTable");
        _case = player.Host.Get<RectTransform>("MobileCover");
        All = all;
        HeldWithParticles = held;
        Busiest = busiest;
        player.Host.FrameStepped += OnFrame;
    }

    public FrameStats All { get; }

    /// <summary>A tool or the copy held, its particles alive.</summary>
    public FrameStats HeldWithParticles { get; }

    /// <summary>As <see cref="HeldWithParticles"/>, over the case, with the cover grid shown.</summary>
    public FrameStats Busiest { get; }

    private void OnFrame()
    {
        double ms = (_runtime.LastFrameUpdateSeconds + _runtime.LastFrameBuildSeconds) * 1000.0;
        All.Add(ms);
        if (_player.Holding is not { } name) return;
        var (tool, emitters) = Tool(name);
        if (!tool.activeInHierarchy || !AnyAlive(emitters)) return;
        HeldWithParticles.Add(ms);
        if (_coverGrid.activeInHierarchy && PointerOverCase()) Busiest.Add(ms);
    }

    private (GameObject, ParticleEmitter[]) Tool(string name)
    {
        if (!_tools.TryGetValue(name, out var t))
        {
            var go = _player.Host.Get(name);
            t = (go, go.GetComponentsInChildren<ParticleEmitter>(includeInactive: true).ToArray());
            _tools[name] = t;
        }
        return t;
    }

    private static bool AnyAlive(ParticleEmitter[] emitters)
    {
        foreach (var e in emitters)
            if (e.gameObject.activeInHierarchy && e.particleCount > 0) return true;
        return false;
    }

    private bool PointerOverCase()
    {
        var cam = _runtime.Cameras.Main;
        if (cam == null) return false;
        var p = _player.Host.Pointer.Position;
        var world = cam.ViewportToWorldPoint(new Vector3(p.X / 720f, p.Y / 1280f, 0));
        return _case.WorldRect.Contains(new Vector2(world.X, world.Y));
    }
}
