using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.SceneFiles.Kit;

/// <summary>The interface colours: dark plum text on the pastel art and buttons.</summary>
public static class Palette
{
    /// <summary>Body and title text on cream panels and light backgrounds.</summary>
    public static Color Ink => Color.FromHex("#4A3B63");

    /// <summary>Secondary text: captions, placeholders.</summary>
    public static Color InkSoft => Color.FromHex("#8A7BA3");

    /// <summary>Labels on the pill buttons: dark, since white is hard to read on pastel.</summary>
    public static Color ButtonLabel => Color.FromHex("#3F3157");

    /// <summary>Tappable text (links).</summary>
    public static Color Link => Color.FromHex("#4F7FD6");

    /// <summary>The overlay behind a dialogue.</summary>
    public static Color Dim => new(0.22f, 0.16f, 0.30f, 0.55f);

    /// <summary>What shows around the letterboxed view.</summary>
    public static Color Backdrop => Color.FromHex("#FCE8EE");
}
