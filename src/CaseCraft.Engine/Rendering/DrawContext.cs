using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Rendering;

/// <summary>
/// What a drawable draws into while a camera builds its part of the frame: the camera's view
/// (world to reference screen pixels), the current clip rectangle and the list being filled.
/// </summary>
public sealed class DrawContext
{
    private Vector2 _cameraCentre;
    private float _zoom = 1f;

    public DrawList List { get; internal set; } = null!;
    public ITextMeasurer Measurer { get; internal set; } = new ApproximateTextMeasurer();

    /// <summary>Clip for what is drawn now (a scroll view's viewport), in screen reference pixels.</summary>
    public RectF? Clip { get; internal set; }

    /// <summary>While set, UI inside a canvas draws at the canvas's sorting order.</summary>
    public int? SortingOverride { get; internal set; }

    internal void SetView(Vector2 cameraCentre, float orthographicSize)
    {
        _cameraCentre = cameraCentre;
        _zoom = orthographicSize > 0 ? ReferenceResolution.HalfHeight / orthographicSize : 1f;
    }

    /// <summary>A world point in reference pixels of the screen.</summary>
    public Vector2 ToScreen(Vector3 world) => new((world.X - _cameraCentre.X) * _zoom + ReferenceResolution.Width / 2f, (world.Y - _cameraCentre.Y) * _zoom + ReferenceResolution.HalfHeight);

    public float Zoom => _zoom;

    public int Order(int own) => SortingOverride ?? own;

    /// <summary>A quad from four world corners (lower-left, lower-right, upper-right, upper-left).</summary>
    public void Quad(Texture2D? texture, Color tint, Vector3 ll, Vector3 lr, Vector3 ur, Vector3 ul, RectF uv, int sortingOrder, Texture2D? mask = null, RectF maskUv = default)
    {
        if (tint.a <= 0f) return;
        List.AddQuad(texture, tint, ToScreen(ll), ToScreen(lr), ToScreen(ur), ToScreen(ul), uv, Order(sortingOrder), mask, Clip, maskUv);
    }

    /// <summary>Triangles given in world space with their texture coordinates.</summary>
    public void Triangles(Texture2D? texture, Color tint, ReadOnlySpan<Vector3> world, ReadOnlySpan<Vector2> uvs, int sortingOrder, Texture2D? mask = null, ReadOnlySpan<Vector2> maskUvs = default)
    {
        if (tint.a <= 0f || world.Length < 3) return;
        Span<DrawVertex> v = world.Length <= 256 ? stackalloc DrawVertex[world.Length] : new DrawVertex[world.Length];
        for (int i = 0; i < world.Length; i++)
            v[i] = new DrawVertex(ToScreen(world[i]), uvs[i], maskUvs.Length > i ? maskUvs[i] : uvs[i]);
        int start = List.AddVertices(v);
        List.Add(new DrawItem { Kind = DrawKind.Triangles, Texture = texture, Mask = mask, Tint = tint, VertexStart = start, VertexCount = world.Length, Clip = Clip }, Order(sortingOrder));
    }

    public void Text(string text, Vector3 worldUpperLeft, float fontSize, Color color, int sortingOrder, float rotation = 0f)
    {
        if (color.a <= 0f || string.IsNullOrEmpty(text)) return;
        List.AddText(text, ToScreen(worldUpperLeft), fontSize * _zoom, color, Order(sortingOrder), rotation, Clip);
    }
}
