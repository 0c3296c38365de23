using System.Numerics;

namespace CaseCraft.Engine.Rendering;

/// <summary>
/// What the frame draws, in order: items sorted by sorting order, then hierarchy order. The
/// buffers are reused from frame to frame so building the list does not allocate once warm.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];
    private DrawVertex[] _vertices = new DrawVertex[1024];
    private long[] _keys = new long[256];
    private int[] _order = new int[256];
    private bool _sorted = true;

    public int Count { get; private set; }
    public int VertexCount { get; private set; }

    /// <summary>Background colour the window is cleared with (the main camera's).</summary>
    public Color ClearColor = new(0.1f, 0.1f, 0.12f, 1f);

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    /// <summary>The i-th item in drawing order.</summary>
    public ref readonly DrawItem this[int i] => ref _items[_sorted ? i : _order[i]];

    public void Clear()
    {
        Count = 0;
        VertexCount = 0;
        _sorted = true;
    }

    /// <summary>Adds an item; <paramref name="sortingOrder"/> first, then the order of adding decides.</summary>
    public void Add(in DrawItem item, int sortingOrder)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
            Array.Resize(ref _keys, Count * 2);
            Array.Resize(ref _order, Count * 2);
        }
        _items[Count] = item;
        // Sorting order in the high bits, arrival in the low bits: a stable order by sorting order.
        _keys[Count] = ((long)sortingOrder << 32) | (uint)Count;
        if (Count > 0 && _keys[Count] < _keys[Count - 1]) _sorted = false;
        Count++;
    }

    public int AddVertices(ReadOnlySpan<DrawVertex> vertices)
    {
        int start = VertexCount;
        if (start + vertices.Length > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, start + vertices.Length));
        vertices.CopyTo(_vertices.AsSpan(start));
        VertexCount += vertices.Length;
        return start;
    }

    /// <summary>A textured quad from four corners (lower-left, lower-right, upper-right, upper-left) and a uv rectangle.</summary>
    public void AddQuad(Texture2D? texture, Color tint, Vector2 ll, Vector2 lr, Vector2 ur, Vector2 ul, RectF uv, int sortingOrder, Texture2D? mask = null, RectF? clip = null, RectF maskUv = default)
    {
        if (maskUv.width == 0 && maskUv.height == 0) maskUv = new RectF(0, 0, 1, 1);
        Span<DrawVertex> v = stackalloc DrawVertex[4];
        v[0] = new DrawVertex(ll, new Vector2(uv.xMin, uv.yMin), new Vector2(maskUv.xMin, maskUv.yMin));
        v[1] = new DrawVertex(lr, new Vector2(uv.xMax, uv.yMin), new Vector2(maskUv.xMax, maskUv.yMin));
        v[2] = new DrawVertex(ur, new Vector2(uv.xMax, uv.yMax), new Vector2(maskUv.xMax, maskUv.yMax));
        v[3] = new DrawVertex(ul, new Vector2(uv.xMin, uv.yMax), new Vector2(maskUv.xMin, maskUv.yMax));
        int start = AddVertices(v);
        Add(new DrawItem { Kind = DrawKind.Quad, Texture = texture, Mask = mask, Tint = tint, VertexStart = start, VertexCount = 4, Clip = clip }, sortingOrder);
    }

    public void AddText(string text, Vector2 origin, float fontSize, Color color, int sortingOrder, float rotation = 0f, RectF? clip = null)
    {
        Add(new DrawItem { Kind = DrawKind.Text, Text = text, TextOrigin = origin, FontSize = fontSize, Tint = color, TextRotation = rotation, Clip = clip }, sortingOrder);
    }

    /// <summary>Puts the items into drawing order (stable by sorting order).</summary>
    public void Sort()
    {
        if (_sorted) return;
        for (int i = 0; i < Count; i++) _order[i] = i;
        Array.Sort(_keys, _order, 0, Count);
    }
}
