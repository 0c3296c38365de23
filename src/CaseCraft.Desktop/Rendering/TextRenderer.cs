using System.Numerics;
using System.Text;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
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
    // Space around each glyph in the atlas, as raylib's own font loading leaves it.
    private const int GlyphPadding = 4;

    private Font _font;
    private readonly bool _ownsFont;
    private readonly float _spacingPerSize;
    private Image _atlas;
    private byte[] _utf8 = new byte[256];

    private TextRenderer(Font font, bool ownsFont, float spacingPerSize, Image atlas = default)
    {
        _font = font;
        _ownsFont = ownsFont;
        _spacingPerSize = spacingPerSize;
        _atlas = atlas;
    }

    /// <summary>Loads the game's font (Latin-1 and common punctuation), else raylib's built-in pixel font with a log line.</summary>
    public static TextRenderer Load(LogSink log) => Load(log, FontLocator.Find());

    /// <summary>
    /// As <see cref="Load(LogSink)"/>, with the font file already looked up (null: none found) and
    /// perhaps already read by <see cref="Read"/> (<paramref name="read"/>). Needs the window.
    /// </summary>
    public static TextRenderer Load(LogSink log, string? path, TextRenderer? read = null)
    {
        if (path != null)
        {
            read ??= Read(path);
            if (read != null)
            {
                read.UploadAtlas();
                return read;
            }
            log.Warning($"Font '{path}' could not be loaded; using the built-in pixel font");
        }
        else log.Warning($"No font file {FontLocator.RelativePath} in the content folder; using the built-in pixel font");
        // The built-in bitmap font is drawn with a tenth of the size between letters, as raylib's own text calls do.
        return new TextRenderer(Raylib.GetFontDefault(), ownsFont: false, spacingPerSize: 0.1f);
    }

    /// <summary>
    /// Reads a TrueType or OpenType font file and lays its glyphs out in an atlas picture, the way
    /// raylib loads a font but without the GL texture, so it can run before the window opens: it
    /// measures text at once and draws once <see cref="UploadAtlas"/> has run. Null when the file
    /// cannot be read as a font.
    /// </summary>
    public static unsafe TextRenderer? Read(string path)
    {
        int size = 0;
        byte* data = Raylib.LoadFileData(path, ref size);
        if (data == null) return null;
        try
        {
            int[] codepoints = Codepoints();
            GlyphInfo* glyphs;
            fixed (int* cp = codepoints)
                glyphs = Raylib.LoadFontData(data, size, BaseSize, cp, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, GlyphPadding, 0);
            var font = new Font
            {
                BaseSize = BaseSize,
                GlyphCount = codepoints.Length,
                GlyphPadding = GlyphPadding,
                Glyphs = glyphs,
                Recs = recs,
            };
            return new TextRenderer(font, ownsFont: true, spacingPerSize: 0f, atlas);
        }
        finally
        {
            Raylib.UnloadFileData(data);
        }
    }

    /// <summary>Makes the atlas a texture; on the window's thread, once (later calls do nothing).</summary>
    public unsafe void UploadAtlas()
    {
        if (_atlas.Data == null) return;
        _font.Texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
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
        // raylib measures nothing for a font without a texture once a window is open, though it
        // reads only the glyphs' metrics: until the atlas is uploaded, a stand-in id gets past that.
        var font = _font;
        if (font.Texture.Id == 0) font.Texture.Id = uint.MaxValue;
        unsafe
        {
            fixed (byte* p = Encode(text))
                return Raylib.MeasureTextEx(font, (sbyte*)p, fontSize, fontSize * _spacingPerSize);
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

    public unsafe void Dispose()
    {
        if (_atlas.Data != null) Raylib.UnloadImage(_atlas);
        if (_ownsFont) Raylib.UnloadFont(_font);
    }
}
