using System.Runtime.InteropServices;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// Finds where a frame's picture can differ from the frame last drawn, by comparing the two draw
/// lists: the same items in the same order with the same vertices, textures and masks at the same
/// versions, texts, tints and clips. The lists are walked side by side and each item is paired
/// with one of the other list, in order: with the item at the same step, or, when that one
/// differs and an item a little further on in either list is the same, with that one, the items
/// skipped over having come or gone (a particle born or ended shifts every item after it). A
/// pixel that no changed, come or gone item covers is made by the same items in the same order
/// and so comes out the same; only those items' old and new bounds need drawing again, less
/// those that an unchanged item after them covers opaque (<see cref="OpaqueCover"/>). Another
/// background or another window size changes the whole window.
/// </summary>
internal sealed class ChangedRegion
{
    /// <summary>How far ahead the walk looks for the same item, beyond the difference in length.</summary>
    private const int LookAhead = 8;

    private readonly ITextMeasurer _text;
    private readonly OpaqueCover _cover = new();
    private bool[] _same = new bool[256];
    private int[] _nextSame = new int[256];
    private bool[] _oldSame = new bool[256];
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
        Pair(list);
        var vertices = list.Vertices;
        var shownVertices = _vertices.AsSpan(0, _vertexCount);
        var changed = PixelRect.Empty;
        for (int k = 0; k < _count; k++)
            if (!_oldSame[k])
                changed = changed.Union(Visible(list, _nextSame[k] - 1, ItemBounds.Of(_items[k].Item, shownVertices, box, _text).Intersect(window), box));
        for (int i = 0; i < list.Count; i++)
            if (!_same[i])
                changed = changed.Union(Visible(list, i, ItemBounds.Of(list[i], vertices, box, _text).Intersect(window), box));
        if (!changed.IsEmpty) Remember(list, box);
        return changed;
    }

    /// <summary>
    /// Walks the two lists side by side: <c>_same[i]</c> tells whether new item i is paired with an
    /// old item that draws the same, <c>_oldSame[k]</c> the same of old item k, and
    /// <c>_nextSame[k]</c> is the new index of the first such pair after old item k (the items that
    /// follow it in both lists), or the new list's length.
    /// </summary>
    private void Pair(DrawList list)
    {
        int count = list.Count;
        if (_same.Length < count) _same = new bool[Math.Max(count, _same.Length * 2)];
        if (_oldSame.Length < _count)
        {
            _oldSame = new bool[Math.Max(_count, _oldSame.Length * 2)];
            _nextSame = new int[_oldSame.Length];
        }
        var vertices = list.Vertices;
        var shownVertices = _vertices.AsSpan(0, _vertexCount);
        int reach = Math.Abs(count - _count) + LookAhead;
        int i = 0, k = 0;
        while (i < count && k < _count)
        {
            if (Same(list[i], vertices, _items[k], shownVertices))
            {
                _same[i++] = true;
                _oldSame[k++] = true;
                continue;
            }
            // Gone: the new item is further on in the old list. Come: the old one further on in the new.
            int gone = FindOld(list[i], vertices, k + 1, Math.Min(_count, k + 1 + reach), shownVertices);
            if (gone >= 0)
            {
                while (k < gone) _oldSame[k++] = false;
                continue;
            }
            int come = FindNew(list, vertices, _items[k], shownVertices, i + 1, Math.Min(count, i + 1 + reach));
            if (come >= 0)
            {
                while (i < come) _same[i++] = false;
                continue;
            }
            _same[i++] = false;
            _oldSame[k++] = false;
        }
        while (i < count) _same[i++] = false;
        while (k < _count) _oldSame[k++] = false;
        // From the back: the new index of the next unchanged pair after each old item.
        int next = count;
        i = count - 1;
        for (k = _count - 1; k >= 0; k--)
        {
            _nextSame[k] = next;
            if (!_oldSame[k]) continue;
            // Old item k is paired with the latest unchanged new item not yet passed.
            while (!_same[i]) i--;
            next = i--;
        }
    }

    private int FindOld(in DrawItem item, ReadOnlySpan<DrawVertex> vertices, int from, int to, ReadOnlySpan<DrawVertex> shownVertices)
    {
        for (int k = from; k < to; k++)
            if (Same(item, vertices, _items[k], shownVertices)) return k;
        return -1;
    }

    private static int FindNew(DrawList list, ReadOnlySpan<DrawVertex> vertices, in Shown shown, ReadOnlySpan<DrawVertex> shownVertices, int from, int to)
    {
        for (int i = from; i < to; i++)
            if (Same(list[i], vertices, shown, shownVertices)) return i;
        return -1;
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
