using System.Globalization;
using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Diy.Paint;

// A stroke is continuous: a pointer that moved far between two renders leaves a line of stamps
// from where the last one landed, not two dots. And the mask's value goes to the log only when
// it changes, so a long session does not grow the log by a line a frame.
public sealed partial class MaskCamera
{
    /// <summary>Stamps along a stroke are at most this share of the stamp's size apart: less than its opaque core, which is half of it.</summary>
    public const float StrokeSpacing = 0.4f;

    /// <summary>More stamps than this between two renders are spread out further.</summary>
    public const int MaxStampsPerFrame = 64;

    private Vector2? _lastStamp;
    private float? _loggedPercent;

    /// <summary>The stamps drawn since the behaviour started.</summary>
    public int StampCount { get; private set; }

    private void StampStroke(Vector2 at)
    {
        var area = new Vector2(AreaWidth, AreaHeight);
        int steps = 1;
        var from = at;
        if (_lastStamp is { } last && EraserMaterial?.mainTexture is { } stamp)
        {
            from = last;
            var d = at - last;
            float span = MathF.Max(MathF.Abs(d.X) / (stamp.width * brushScale), MathF.Abs(d.Y) / (stamp.height * brushScale));
            steps = Math.Clamp((int)MathF.Ceiling(span / StrokeSpacing), 1, MaxStampsPerFrame);
        }
        for (int i = 1; i <= steps; i++)
        {
            CutHole(area, Vector2.Lerp(from, at, i / (float)steps));
            StampCount++;
        }
        _lastStamp = at;
    }

    /// <summary>A stroke ends with the first render that stamps nothing: what it painted becomes one step to undo.</summary>
    private void EndStroke()
    {
        if (_lastStamp == null) return;
        _lastStamp = null;
        PaintHistory.Current?.StrokeEnded();
    }

    private void LogPercent()
    {
        if (_loggedPercent == lastPercent) return;
        _loggedPercent = lastPercent;
        Debug.Log(lastPercent.ToString(CultureInfo.InvariantCulture));
    }
}
