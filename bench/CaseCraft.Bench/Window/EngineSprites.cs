using CaseCraft.Desktop.Hosting;
using CaseCraft.Desktop.Platform;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using Raylib_cs;

namespace CaseCraft.Bench.Window;

/// <summary>
/// The engine's frame of a sprite field, as the window loop runs it without its 60 fps wait:
/// the runtime's frame (behaviours turn the sprites, cameras build the draw list), the backend
/// drawing the list, and EndDrawing (swap and event poll).
/// </summary>
internal sealed class EngineSprites : IBenchVariant
{
    /// <summary>The backend's draw of a list (the backend's renderer or a prototype of it).</summary>
    public delegate void ListDrawer(DrawList list, in Letterbox box);

    private const float Delta = 1f / 60f;

    private readonly Runtime _runtime;
    private readonly ListDrawer _drawList;
    private readonly GameWindow _window;
    private readonly FrameStats _total, _update, _build, _drawn, _swap;

    public EngineSprites(SpriteField field, Runtime runtime, ListDrawer draw, GameWindow window, string? variant = null)
    {
        _runtime = runtime;
        _drawList = draw;
        _window = window;
        Name = $"engine, {field.Count} sprites" + (variant == null ? "" : $" ({variant})");
        _total = new FrameStats("frame");
        _update = new FrameStats("  update (Runtime.Frame outside the build)");
        _build = new FrameStats("  draw-list build");
        _drawn = new FrameStats("  backend draw of the list");
        _swap = new FrameStats("  EndDrawing (swap)");
        Samples = [_total, _update, _build, _drawn, _swap];
    }

    public string Name { get; }
    public IReadOnlyList<FrameStats> Samples { get; }

    public void Step(bool record)
    {
        long t0 = Ticks.Now;
        _runtime.Frame(Delta);
        long t1 = Ticks.Now;
        Raylib.BeginDrawing();
        Draw();
        long t2 = Ticks.Now;
        Raylib.EndDrawing();
        long t3 = Ticks.Now;
        if (!record) return;
        _total.Add(Ticks.Ms(t0, t3));
        _update.Add(_runtime.LastFrameUpdateSeconds * 1000.0);
        _build.Add(_runtime.LastFrameBuildSeconds * 1000.0);
        _drawn.Add(Ticks.Ms(t1, t2));
        _swap.Add(Ticks.Ms(t2, t3));
    }

    /// <summary>Draws the last frame's list again (between BeginDrawing and EndDrawing).</summary>
    public void Draw() => _drawList(_runtime.DrawList, new Letterbox(_window.Width, _window.Height));
}
