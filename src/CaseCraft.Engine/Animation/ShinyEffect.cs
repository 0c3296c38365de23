using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Animation;

/// <summary>
/// A bright band that sweeps across its object's sprite (sprite renderer) or UI image while
/// <see cref="isOn"/>, pausing <see cref="loopDelay"/> seconds between sweeps. Switching it on
/// (or enabling it) starts a sweep from the left edge; switching it off hides it at once.
/// <para>The band is drawn, untextured and tinted with <see cref="color"/> (times the image's
/// alpha), clipped to the image's rectangle; its core is brighter than its edges. It draws at
/// the image's sorting order, right after the image: add this component after the image's
/// renderer on the same object so it lands on top (children of the object draw above it). The
/// band covers the whole rectangle, transparent corners of the sprite included.</para>
/// </summary>
public sealed class ShinyEffect : Behaviour, IDrawable
{
    /// <summary>Sweeps per second.</summary>
    public float speed = 1f;

    /// <summary>Width of the band, as a fraction (0–1) of the image's width.</summary>
    public float bandWidth = 0.25f;

    /// <summary>Tilt of the band from upright, degrees anticlockwise.</summary>
    public float angle = 25f;

    public Color color = new(1f, 1f, 1f, 0.6f);

    /// <summary>Seconds between the end of a sweep and the start of the next.</summary>
    public float loopDelay = 1f;

    /// <summary>Off: one sweep per switching on.</summary>
    public bool loop = true;

    private bool _isOn = true;
    private float _time;

    public bool isOn
    {
        get => _isOn;
        set
        {
            if (value && !_isOn) _time = 0f;
            _isOn = value;
        }
    }

    /// <summary>0–1 across the image while a sweep runs; null between sweeps or while off.</summary>
    public float? SweepProgress
    {
        get
        {
            if (!_isOn || speed <= 0f) return null;
            float sweep = 1f / speed;
            float t = loop ? _time % (sweep + MathF.Max(loopDelay, 0f)) : _time;
            return t < sweep ? t / sweep : null;
        }
    }

    int IDrawable.SortingOrder => GetComponent<SpriteRenderer>()?.sortingOrder ?? 0;
    bool IDrawable.IsDrawn => enabled && _isOn;

    protected internal override void OnEnable()
    {
        _time = 0f;
        if (TryGetTarget(out _, out _, out _, out var sprite)) PrepareShape(sprite);
    }

    protected internal override void Update()
    {
        if (_isOn) _time += gameObject.Runtime.Time.deltaTime;
        else if (TryGetTarget(out _, out _, out _, out var sprite)) PrepareShape(sprite);
    }

    public void Draw(DrawContext context)
    {
        if (SweepProgress is not { } progress || !TryGetTarget(out var rect, out int order, out float alpha, out var sprite)) return;
        float width = Math.Clamp(bandWidth, 0f, 1f) * rect.width;
        var m = transform.localToWorldMatrix;
        var shape = ShapeMask(sprite);
        DrawBand(context, rect, progress, width, color.WithAlpha(color.a * alpha * 0.5f), order, m, sprite, shape);
        DrawBand(context, rect, progress, width * 0.5f, color.WithAlpha(color.a * alpha * 0.5f), order, m, sprite, shape);
    }

    // The band follows the sprite's shape (a case's rounded corners, its camera cut-out): the
    // draw mask reads red, so the sprite's alpha is copied into the red of a mask. The mask is
    // made on a worker thread as soon as the sprite is known (when the scene loads, and again
    // whenever the sprite changes while the shine is off), so switching the shine on costs its
    // frame nothing.
    private Texture2D? _shapeMask;
    private Task<Texture2D>? _shapeMaking;
    private Texture2D? _shapeOf;
    private int _shapeVersion;

    private void PrepareShape(Sprite? sprite)
    {
        if (sprite == null) return;
        var source = sprite.texture;
        if (ReferenceEquals(_shapeOf, source) && _shapeVersion == source.Version) return;
        _shapeOf = source;
        _shapeVersion = source.Version;
        _shapeMask = null;
        _shapeMaking = MakeShapeAside(source);
    }

    // Apart from PrepareShape, whose every call would otherwise make the lambda's closure.
    private static Task<Texture2D> MakeShapeAside(Texture2D source) => Task.Run(() => MakeShape(source));

    private Texture2D? ShapeMask(Sprite? sprite)
    {
        if (sprite == null) return null;
        PrepareShape(sprite);
        if (_shapeMask == null && _shapeMaking != null)
        {
            _shapeMask = _shapeMaking.GetAwaiter().GetResult();
            _shapeMaking = null;
        }
        return _shapeMask;
    }

    private static Texture2D MakeShape(Texture2D source)
    {
        var mask = new Texture2D(source.width, source.height, source.name + " shape");
        var from = source.Pixels;
        var to = mask.Pixels;
        for (int i = 0; i < from.Length; i += 4)
        {
            to[i] = from[i + 3];
            to[i + 3] = 255;
        }
        mask.MarkChanged();
        return mask;
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _shapeMask = null;
        _shapeMaking = null;
        _shapeOf = null;
    }

    private void DrawBand(DrawContext context, RectF rect, float progress, float width, Color tint, int order, Matrix4x4 m, Sprite? sprite, Texture2D? shape)
    {
        Span<Vector2> outline = stackalloc Vector2[ShineBand.MaxCorners];
        int n = ShineBand.Outline(rect, progress, width, angle, outline);
        if (n < 3) return;
        int vertices = (n - 2) * 3;
        Span<Vector3> world = stackalloc Vector3[(ShineBand.MaxCorners - 2) * 3];
        Span<Vector2> uvs = stackalloc Vector2[(ShineBand.MaxCorners - 2) * 3];
        Span<Vector2> maskUvs = stackalloc Vector2[(ShineBand.MaxCorners - 2) * 3];
        for (int i = 1; i < n - 1; i++)
        {
            int k = (i - 1) * 3;
            world[k] = Vector3.Transform(new Vector3(outline[0], 0f), m);
            world[k + 1] = Vector3.Transform(new Vector3(outline[i], 0f), m);
            world[k + 2] = Vector3.Transform(new Vector3(outline[i + 1], 0f), m);
            maskUvs[k] = SpriteUv(outline[0], rect, sprite);
            maskUvs[k + 1] = SpriteUv(outline[i], rect, sprite);
            maskUvs[k + 2] = SpriteUv(outline[i + 1], rect, sprite);
        }
        uvs[..vertices].Clear();
        context.Triangles(null, tint, world[..vertices], uvs[..vertices], order, shape, maskUvs[..vertices]);
    }

    /// <summary>Where a point of the rect falls in the sprite's texture (0–1, v up).</summary>
    private static Vector2 SpriteUv(Vector2 p, RectF rect, Sprite? sprite)
    {
        var t = new Vector2((p.X - rect.x) / rect.width, (p.Y - rect.y) / rect.height);
        if (sprite == null) return t;
        var r = sprite.rect;
        var tex = sprite.texture;
        return new Vector2((r.x + t.X * r.width) / tex.width, (r.y + t.Y * r.height) / tex.height);
    }

    /// <summary>The rectangle (in the object's space) of the image or sprite the band sweeps over.</summary>
    private bool TryGetTarget(out RectF rect, out int order, out float alpha, out Sprite? sprite)
    {
        rect = default;
        order = 0;
        alpha = 1f;
        sprite = null;
        if (GetComponent<Image>() is { } image)
        {
            if (!image.enabled) return false;
            rect = image.rectTransform.rect;
            alpha = image.color.a;
            sprite = image.sprite;
            return true;
        }
        if (GetComponent<SpriteRenderer>() is { sprite: { } s } sr)
        {
            if (!sr.enabled) return false;
            float w = s.rect.width, h = s.rect.height;
            rect = new RectF(-s.pivot.X * w, -s.pivot.Y * h, w, h);
            order = sr.sortingOrder;
            alpha = sr.color.a;
            sprite = s;
            return true;
        }
        return false;
    }
}
