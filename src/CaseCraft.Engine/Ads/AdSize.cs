using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Ads;

/// <summary>A banner's size in reference pixels (the <see cref="ReferenceResolution"/> layout space).</summary>
public sealed record AdSize(int Width, int Height)
{
    /// <summary>Pass as a width to mean the full width of the screen.</summary>
    public const int FullWidth = -1;

    /// <summary>The screen's width in reference pixels.</summary>
    public const int ScreenWidth = (int)ReferenceResolution.Width;

    public static AdSize Banner { get; } = new(640, 100);

    /// <summary>
    /// The banner size that suits a width in the current orientation, anchored to the top or the
    /// bottom edge. The game is portrait only, so the height follows the width alone: about 15 %
    /// of it, between 50 and 180.
    /// </summary>
    public static AdSize AnchoredAdaptive(int width)
    {
        if (width == FullWidth) width = ScreenWidth;
        if (width <= 0) throw new ArgumentOutOfRangeException(nameof(width), width, "A banner width is positive, or AdSize.FullWidth");
        width = Math.Min(width, ScreenWidth);
        return new AdSize(width, Math.Clamp((int)MathF.Round(width * 0.15f), 50, 180)) { IsAdaptive = true };
    }

    public bool IsAdaptive { get; init; }
}
