using System.Numerics;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.Players;

namespace CaseCraft.Bench.Paint;

/// <summary>
/// The stamps of one painting frame, as the game makes them: the real "DiyMobileMode2" scene's
/// eraser (its size worked out for the case at the reference window size), three stamps a frame
/// spaced as a fast stroke spaces them, the stroke sweeping the case row by row as the
/// play-through rubs it, into a 720 × 1280 mask.
/// </summary>
internal sealed class PaintingStamp : IDisposable
{
    public const int Width = 720, Height = 1280;
    public const int StampsPerFrame = 3;
    private const int Rows = 16;

    private readonly PaintModePlayer _player = new();
    private readonly MaskCamera _mask;
    private readonly Vector2 _area = new(MaskCamera.AreaWidth, MaskCamera.AreaHeight);
    private readonly int _perRow;
    private readonly float _spacing;

    public PaintingStamp()
    {
        _mask = _player.Mask;
        Brush = _mask.EraserMaterial!.mainTexture!;
        _spacing = MaskCamera.StrokeSpacing * Brush.width;
        _perRow = (int)MathF.Ceiling(0.94f * MaskCamera.AreaWidth / _spacing);
    }

    /// <summary>The eraser's texture; its size is the stamp's size in the 1600 × 1200 reference area.</summary>
    public Texture2D Brush { get; }

    /// <summary>The stamp's size in mask pixels.</summary>
    public (int Width, int Height) StampPixels => ((int)MathF.Round(Brush.width * Width / MaskCamera.AreaWidth), (int)MathF.Round(Brush.height * Height / MaskCamera.AreaHeight));

    /// <summary>Where stamp <paramref name="k"/> of the sweep lands, in the reference area.</summary>
    public Vector2 At(int k)
    {
        int row = k / _perRow % Rows, along = k % _perRow;
        if (row % 2 == 1) along = _perRow - 1 - along;
        float y = (0.97f - row * 0.94f / (Rows - 1)) * MaskCamera.AreaHeight;
        return new Vector2(0.03f * MaskCamera.AreaWidth + along * _spacing, y);
    }

    /// <summary>Frame <paramref name="step"/>'s stamps into <paramref name="target"/>, with the game's own stamp call.</summary>
    public void Frame(RenderTexture target, int step)
    {
        _player.Host.Runtime.Enter();
        RenderTexture.active = target;
        for (int i = 0; i < StampsPerFrame; i++) _mask.CutHole(_area, At(step * StampsPerFrame + i));
        RenderTexture.active = null;
    }

    public void Dispose() => _player.Dispose();
}
