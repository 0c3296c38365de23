using System.Runtime.InteropServices;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// Finds where a frame's picture can differ from the frame last drawn, by comparing the two draw
/// lists item by item: the same items in the same order with the same vertices, textures and
/// masks at the same versions, texts, tints and clips. A pixel that no changed item covers,
/// before or after, is made by the same items in the same order and so comes out the same; only
/// the changed items' old and new bounds need drawing again, less those that an unchanged item
/// after them covers opaque (<see cref="OpaqueCover"/>). When items came or went, the two lists
/// are matched from both ends: the items before the first difference and those after the last
/// are drawn in the same order around what changed, so only the items in between, old and new,
/// need drawing again. Another background or another window size changes the whole window.
/// </summary>
internal sealed class ChangedRegion
{
    private readonly ITextMeasurer _text;
    private readonly OpaqueCover _cover = new();
    private bool[] _same = new bool[256];
    private Shown[] _items = new Shown[256];
    private DrawVertex[] _vertices = new DrawVertex[1024];
    private int _count, _vertexCount;
    private Color _clear;
    private int _windowWidth, _windowHeight;
    private bool _remembered;

    private struct Shown
    {
        public DrawItem Item;
        public int TextureVersion, MaskVersion;
    }

    public ChangedRegion(ITextMeasurer text) => _text = text;

    /// <summary>
    /// The window pixels where <paramref name="list"/> may draw otherwise than the list last
    /// given (empty when it draws the same picture); the list is then the one remembered as drawn.
    /// </summary>
    public PixelRect Find(DrawList list, in Letterbox box)
    {
        var window = new PixelRect(0, 0, box.WindowWidth, box.WindowHeight);
        if (!_remembered || list.ClearColor != _clear || box.WindowWidth != _windowWidth || box.WindowHeight != _windowHeight)
        {
            Remember(list, box);
            return window;
        }
        var changed = list.Count == _count ? ItemByItem(list, box, window) : Between(list, box, window);
        if (!changed.IsEmpty) Remember(list, box);
        return changed;
    }

    /// <summary>The same number of items: each is set against the one at its place.</summary>
    private PixelRect ItemByItem(DrawList list, in Letterbox box, PixelRect window)
    {
        var vertices = list.Vertices;
        var shownVertices = _vertices.AsSpan(0, _vertexCount);
        if (_same.Length < _count) _same = new bool[Math.Max(_count, _same.Length * 2)];
        for (int i = 0; i < _count; i++) _same[i] = Same(list[i], vertices, _items[i], shownVertices);
        var changed = PixelRect.Empty;
        for (int i = 0; i < _count; i++)
        {
            if (_same[i]) continue;
            changed = changed.Union(Visible(list, i, ItemBounds.Of(_items[i].Item, shownVertices, box, _text).Intersect(window), box))
                .Union(Visible(list, i, ItemBounds.Of(list[i], vertices, box, _text).Intersect(window), box));
        }
        return changed;
    }

    /// <summary>
    /// Items came or went: the lists are matched from the front and from the back, and every item
    /// between the two matched ends, in the old list and in the new, is drawn again (less what an
    /// unchanged item after them all covers).
    /// </summary>
    private PixelRect Between(DrawList list, in Letterbox box, PixelRect window)
    {
        var vertices = list.Vertices;
        var shownVertices = _vertices.AsSpan(0, _vertexCount);
        int count = list.Count, shortest = Math.Min(count, _count);
        int front = 0;
        while (front < shortest && Same(list[front], vertices, _items[front], shownVertices)) front++;
        int back = 0;
        while (back < shortest - front && Same(list[count - 1 - back], vertices, _items[_count - 1 - back], shownVertices)) back++;
        if (_same.Length < count) _same = new bool[Math.Max(count, _same.Length * 2)];
        for (int i = 0; i < count; i++) _same[i] = i < front || i >= count - back;
        // An old item's place in the new list, for the cover: the items after it there are the matched back.
        int last = count - back - 1;
        var changed = PixelRect.Empty;
        for (int i = front; i < _count - back; i++)
            changed = changed.Union(Visible(list, last, ItemBounds.Of(_items[i].Item, shownVertices, box, _text).Intersect(window), box));
        for (int i = front; i < count - back; i++)
            changed = changed.Union(Visible(list, i, ItemBounds.Of(list[i], vertices, box, _text).Intersect(window), box));
        return changed;
    }

    /// <summary>
    /// The bounds of changed item <paramref name="index"/>, or nothing when an unchanged item
    /// after it paints all of them opaque: the pixels there are then that item's and those of the
    /// items after it, before and after the change alike (a change of any of those adds its own bounds).
    /// </summary>
    private PixelRect Visible(DrawList list, int index, PixelRect bounds, in Letterbox box)
    {
        if (bounds.IsEmpty) return bounds;
        var vertices = list.Vertices;
        for (int j = list.Count - 1; j > index; j--)
            if (_same[j] && _cover.Hides(list[j], vertices, box, bounds)) return PixelRect.Empty;
        return bounds;
    }

    private static bool Same(in DrawItem a, ReadOnlySpan<DrawVertex> aVertices, in Shown shown, ReadOnlySpan<DrawVertex> bVertices)
    {
        ref readonly var b = ref shown.Item;
        if (a.Kind != b.Kind || !ReferenceEquals(a.Texture, b.Texture) || !ReferenceEquals(a.Mask, b.Mask)
            || (a.Texture?.Version ?? 0) != shown.TextureVersion || (a.Mask?.Version ?? 0) != shown.MaskVersion
            || a.Tint != b.Tint || a.VertexCount != b.VertexCount || a.Clip != b.Clip
            || !string.Equals(a.Text, b.Text, StringComparison.Ordinal)
            || a.TextOrigin != b.TextOrigin || a.FontSize != b.FontSize || a.TextRotation != b.TextRotation)
            return false;
        return MemoryMarshal.AsBytes(aVertices.Slice(a.VertexStart, a.VertexCount))
            .SequenceEqual(MemoryMarshal.AsBytes(bVertices.Slice(b.VertexStart, b.VertexCount)));
    }

    private void Remember(DrawList list, in Letterbox box)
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
        _windowWidth = box.WindowWidth;
        _windowHeight = box.WindowHeight;
        _remembered = true;
    }
}
