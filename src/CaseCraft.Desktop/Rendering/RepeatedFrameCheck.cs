using System.Runtime.InteropServices;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// Tells whether a frame's draw list would draw exactly what the window shows already: the same
/// items in the same order, the same vertices, textures and masks at the same versions, the same
/// texts, background and window size. An idle screen (a menu waiting for a click) then costs no
/// drawing at all, which under a software GL is nearly all of a frame's time. At least every
/// <see cref="RedrawEveryFrames"/>-th frame is drawn all the same, so a window whose contents
/// the system dropped (uncovered on a desktop without a compositor) is mended within moments.
/// </summary>
internal sealed class RepeatedFrameCheck
{
    public const int RedrawEveryFrames = 15;

    private Shown[] _items = new Shown[256];
    private DrawVertex[] _vertices = new DrawVertex[1024];
    private int _count, _vertexCount;
    private Color _clear;
    private int _windowWidth, _windowHeight;
    private bool _remembered;
    private int _repeats;

    private struct Shown
    {
        public DrawItem Item;
        public int TextureVersion, MaskVersion;
    }

    /// <summary>
    /// True when <paramref name="list"/> repeats the frame last drawn and that frame may stand; false
    /// when it must be drawn, and it is then remembered as the frame shown.
    /// </summary>
    public bool CanSkip(DrawList list, int windowWidth, int windowHeight)
    {
        if (_remembered && _repeats < RedrawEveryFrames - 1 && Same(list, windowWidth, windowHeight))
        {
            _repeats++;
            return true;
        }
        Remember(list, windowWidth, windowHeight);
        return false;
    }

    /// <summary>Forgets the frame shown, so the next one is drawn (e.g. after drawing outside the list).</summary>
    public void Forget() => _remembered = false;

    private bool Same(DrawList list, int windowWidth, int windowHeight)
    {
        if (list.Count != _count || list.VertexCount != _vertexCount || list.ClearColor != _clear
            || windowWidth != _windowWidth || windowHeight != _windowHeight)
            return false;
        if (!MemoryMarshal.AsBytes(list.Vertices).SequenceEqual(MemoryMarshal.AsBytes(_vertices.AsSpan(0, _vertexCount))))
            return false;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var a = ref list[i];
            ref readonly var b = ref _items[i];
            if (a.Kind != b.Item.Kind || !ReferenceEquals(a.Texture, b.Item.Texture) || !ReferenceEquals(a.Mask, b.Item.Mask)
                || (a.Texture?.Version ?? 0) != b.TextureVersion || (a.Mask?.Version ?? 0) != b.MaskVersion
                || a.Tint != b.Item.Tint || a.VertexStart != b.Item.VertexStart || a.VertexCount != b.Item.VertexCount
                || a.Clip != b.Item.Clip || !string.Equals(a.Text, b.Item.Text, StringComparison.Ordinal)
                || a.TextOrigin != b.Item.TextOrigin || a.FontSize != b.Item.FontSize || a.TextRotation != b.Item.TextRotation)
                return false;
        }
        return true;
    }

    private void Remember(DrawList list, int windowWidth, int windowHeight)
    {
        if (_items.Length < list.Count) _items = new Shown[Math.Max(list.Count, _items.Length * 2)];
        if (_vertices.Length < list.VertexCount) _vertices = new DrawVertex[Math.Max(list.VertexCount, _vertices.Length * 2)];
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            _items[i] = new Shown { Item = item, TextureVersion = item.Texture?.Version ?? 0, MaskVersion = item.Mask?.Version ?? 0 };
        }
        list.Vertices.CopyTo(_vertices);
        _count = list.Count;
        _vertexCount = list.VertexCount;
        _clear = list.ClearColor;
        _windowWidth = windowWidth;
        _windowHeight = windowHeight;
        _remembered = true;
        _repeats = 0;
    }
}
