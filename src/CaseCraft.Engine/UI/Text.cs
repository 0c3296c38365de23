/*
 * Breaks a string into lines and draws them aligned inside a rect. Measuring and drawing both take
 * their lines from Lines, which returns the last layout until one of its inputs changes and
 * otherwise runs Layout again. Draw places each line in the rect's local space, then maps it
 * through the transform. Fields can therefore change at any time without a refresh call.
 */
using System.Numerics;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.UI;

/// <summary>
/// The order is relied on: Draw takes the column as value % 3 and the row as value / 3, so
/// MiddleRight (5) gives column 2, row 1.
/// </summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// A text in its rect: size in reference pixels, colour, alignment. Lines break at '\n' and,
/// when <see cref="wrap"/> is on, at spaces to fit the rect's width. Takes no presses by default.
/// </summary>
public sealed class Text : Graphic
{
    public string text = string.Empty;
    public float fontSize = 36f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool wrap = true;
    public float lineSpacing = 1.15f;

    // The lines of the last layout, kept while the text, its size and the rect's width stay the same.
    private List<string>? _lines;
    private string? _linesText;
    private float _linesSize, _linesWidth;
    private ITextMeasurer? _linesMeasurer;

    public Text() => raycastTarget = false;

    /// <summary>Width and height the text takes at its size (wrapped to the rect when wrapping).</summary>
    public Vector2 MeasuredSize
    {
        get
        {
            var measurer = gameObject.Runtime.TextMeasurer;
            var lines = Lines(measurer);
            float w = 0;
            foreach (var l in lines) w = MathF.Max(w, measurer.Measure(l, fontSize).X);
            // Every line counts with its full spacing, the last included: two lines at the
            // defaults give 82.8. Empty or null text still counts as one line.
            return new Vector2(w, lines.Count * fontSize * lineSpacing);
        }
    }

    public float preferredWidth => MeasuredSize.X;
    public float preferredHeight => MeasuredSize.Y;

    private List<string> Lines(ITextMeasurer measurer)
    {
        float maxWidth = wrap ? rectTransform.sizeDelta.X : float.MaxValue;
        // Comparing references avoids reading the string; an equal but distinct string only costs
        // a new layout.
        if (_lines != null && ReferenceEquals(_linesText, text) && _linesSize == fontSize && _linesWidth == maxWidth && _linesMeasurer == measurer)
            return _lines;
        _lines = Layout(measurer, maxWidth);
        _linesText = text;
        _linesSize = fontSize;
        _linesWidth = maxWidth;
        _linesMeasurer = measurer;
        return _lines;
    }

    private List<string> Layout(ITextMeasurer measurer, float maxWidth)
    {
        var result = new List<string>();
        foreach (var para in (text ?? string.Empty).Split('\n'))
        {
            // A paragraph without spaces stays whole, even when it is too wide.
            if (measurer.Measure(para, fontSize).X <= maxWidth || !para.Contains(' '))
            {
                result.Add(para);
                continue;
            }
            var line = string.Empty;
            foreach (var word in para.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // The length check keeps an overlong first word from adding an empty line before
                // it; that word overflows on a line of its own.
                if (line.Length > 0 && measurer.Measure(candidate, fontSize).X > maxWidth)
                {
                    result.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            result.Add(line);
        }
        return result;
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        // With no list held, the copy's next measure or draw lays out afresh.
        _lines = null;
    }

    public override void Draw(DrawContext context)
    {
        var c = DrawColor;
        if (c.a <= 0f || string.IsNullOrEmpty(text)) return;
        var lines = Lines(context.Measurer);
        var r = rectTransform.rect;
        float lineHeight = fontSize * lineSpacing;
        // The last line has no gap below it: two default lines take 82.8 - 5.4 = 77.4.
        float block = lines.Count * lineHeight - (lineSpacing - 1f) * fontSize;
        int col = (int)alignment % 3, row = (int)alignment / 3;
        float top = row switch { 0 => r.yMax, 1 => r.center.Y + block / 2, _ => r.yMin + block };
        var m = transform.localToWorldMatrix;
        float rotation = transform.eulerAngles.Z;
        // The matrix moves only each line's origin, so glyph size and rotation are passed
        // separately.
        float scale = MathF.Abs(transform.lossyScale.Y);
        for (int i = 0; i < lines.Count; i++)
        {
            float w = context.Measurer.Measure(lines[i], fontSize).X;
            float x = col switch { 0 => r.xMin, 1 => r.center.X - w / 2, _ => r.xMax - w };
            var origin = Vector3.Transform(new Vector3(x, top - i * lineHeight, 0), m);
            context.Text(lines[i], origin, fontSize * scale, c, 0, rotation);
        }
    }
}
