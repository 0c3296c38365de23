using System.Numerics;
using CaseCraft.Desktop.Hosting;
using CaseCraft.Desktop.Platform;
using CaseCraft.Desktop.Rendering;
using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace CaseCraft.Bench.Window;

/// <summary>
/// The same sprite field drawn by a bare raylib loop: the same GPU textures (the engine
/// backend's own copies), the same order and so the same texture switches, the same per-frame
/// turn, one DrawTexturePro per sprite, then EndDrawing. Positions go through the same
/// letterbox, so both draw the same picture in the same window.
/// </summary>
internal sealed class BareSprites : IBenchVariant
{
    private const float Delta = 1f / 60f;

    private readonly SpriteField _field;
    private readonly GpuTexture[] _textures;
    private readonly float[] _angles;
    private readonly GameWindow _window;
    private readonly Raylib_cs.Color _background;
    private readonly FrameStats _total, _submit, _swap;

    public BareSprites(SpriteField field, GpuTexture[] textures, GameWindow window)
    {
        _field = field;
        _textures = textures;
        _window = window;
        _angles = (float[])field.StartAngles.Clone();
        _background = ColorConvert.ToRaylib(SpriteField.Background);
        Name = $"bare raylib, {field.Count} sprites";
        _total = new FrameStats("frame");
        _submit = new FrameStats("  turn + DrawTexturePro calls");
        _swap = new FrameStats("  EndDrawing (swap)");
        Samples = [_total, _submit, _swap];
    }

    public string Name { get; }
    public IReadOnlyList<FrameStats> Samples { get; }

    public void Step(bool record)
    {
        long t0 = Ticks.Now;
        Raylib.BeginDrawing();
        Draw(turn: true);
        long t1 = Ticks.Now;
        Raylib.EndDrawing();
        long t2 = Ticks.Now;
        if (!record) return;
        _total.Add(Ticks.Ms(t0, t2));
        _submit.Add(Ticks.Ms(t0, t1));
        _swap.Add(Ticks.Ms(t1, t2));
    }

    /// <summary>Draws the field (between BeginDrawing and EndDrawing), turning each sprite first when asked.</summary>
    public void Draw(bool turn)
    {
        var box = new Letterbox(_window.Width, _window.Height);
        Raylib.ClearBackground(_background);
        var positions = _field.Positions;
        var speeds = _field.Speeds;
        for (int i = 0; i < _angles.Length; i++)
        {
            if (turn) _angles[i] = SpriteField.Turn(_angles[i], speeds[i], Delta);
            var tex = _textures[_field.TextureIndex(i)];
            var at = box.ToWindow(positions[i]);
            float w = tex.Width * box.Scale, h = tex.Height * box.Scale;
            // raylib turns clockwise on its y-down screen; the engine's angle is counter-clockwise.
            Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), new Rectangle(at.X, at.Y, w, h),
                new Vector2(w / 2f, h / 2f), -_angles[i], Raylib_cs.Color.White);
        }
    }
}
