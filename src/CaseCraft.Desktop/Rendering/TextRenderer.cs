using System.Numerics;
using System.Text;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using Raylib_cs;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// The window's font: draws text items and measures text for the game's alignment, both in
/// reference pixels, so what the game lays out is what the window shows.
/// </summary>
internal sealed class TextRenderer : ITextMeasurer, IDisposable
{
    private const int BaseSize = 64;

    private readonly Font _font;
    private readonly bool _ownsFont;
    private readonly float _spacingPerSize;
    private byte[] _utf8 = new byte[256];

    private TextRenderer(Font font, bool ownsFont, float spacingPerSize)
    {
        _font = font;
        _ownsFont = ownsFont;
        _spacingPerSize = spacingPerSize;
    }

    /// <summary>Loads the system font (Latin-1 and common punctuation), else raylib's built-in one with a log line.</summary>
    public static TextRenderer Load(LogSink log) => Load(log, FontLocator.Find());

    /// <summary>As <see cref="Load(LogSink)"/>, with the font file already looked up (null: none found).</summary>
    public static TextRenderer Load(LogSink log, string? path)
    {
        if (path != null)
        {
            int[] codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return new TextRenderer(font, ownsFont: true, spacingPerSize: 0f);
            }
            log.Warning($"Font '{path}' could not be loaded; using the built-in font");
        }
        else log.Warning($"No '{FontLocator.PreferredFamily}' font found through fontconfig; using the built-in font");
        // The built-in bitmap font is drawn with a tenth of the size between letters, as raylib's own text calls do.
        return new TextRenderer(Raylib.GetFontDefault(), ownsFont: false, spacingPerSize: 0.1f);
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return list.ToArray();
    }

    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return new Vector2(0f, fontSize);
        unsafe
        {
            fixed (byte* p = Encode(text))
                return Raylib.MeasureTextEx(_font, (sbyte*)p, fontSize, fontSize * _spacingPerSize);
        }
    }

    /// <summary>Draws a text item; the item's origin is the upper-left corner of its first line.</summary>
    public void Draw(in DrawItem item, in Letterbox box)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize <= 0f) return;
        float size = item.FontSize * box.Scale;
        var at = box.ToWindow(item.TextOrigin);
        var tint = ColorConvert.ToRaylib(item.Tint);
        unsafe
        {
            fixed (byte* p = Encode(item.Text))
                // raylib turns clockwise on a y-down screen; the game's angle is counter-clockwise.
                Raylib.DrawTextPro(_font, (sbyte*)p, at, Vector2.Zero, -item.TextRotation, size, size * _spacingPerSize, tint);
        }
    }

    /// <summary>The text as NUL-terminated UTF-8 in a reused buffer.</summary>
    private byte[] Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > _utf8.Length) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[n] = 0;
        return _utf8;
    }

    public void Dispose()
    {
        if (_ownsFont) Raylib.UnloadFont(_font);
    }
}
