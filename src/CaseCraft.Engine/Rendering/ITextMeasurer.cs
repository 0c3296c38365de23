using System.Numerics;

namespace CaseCraft.Engine.Rendering;

/// <summary>Measures a line of text at a font size (reference pixels); the window backend supplies its font's.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}

/// <summary>The headless measure: a fixed advance per character, close to a sans-serif font's average.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);
}
