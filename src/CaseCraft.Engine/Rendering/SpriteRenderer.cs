/*
 * Turns a sprite's pixel rectangle and pivot into four world corners, which bounds and Draw both
 * take from Corners so that they agree. Flipping swaps texture coordinates only, so the corners
 * and bounds stay put even when the pivot is off centre. Of the shared materials, only the first
 * affects drawing.
 */
using System.Numerics;

namespace CaseCraft.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted, optionally flipped; one texture pixel is one world unit.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;

    public override RectF bounds
    {
        get
        {
            if (sprite == null) return new RectF(transform.position.X, transform.position.Y, 0, 0);
            Span<Vector3> c = stackalloc Vector3[4];
            Corners(c);
            // Rotation or negative scale can make any corner the extreme one, so all four are
            // compared.
            var min = Vector2.Min(Vector2.Min(Flat(c[0]), Flat(c[1])), Vector2.Min(Flat(c[2]), Flat(c[3])));
            var max = Vector2.Max(Vector2.Max(Flat(c[0]), Flat(c[1])), Vector2.Max(Flat(c[2]), Flat(c[3])));
            return RectF.FromMinMax(min, max);
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Needs a non-null sprite, which both callers check first. Fills lower left, lower right,
    /// upper right, upper left, the order Draw passes on.
    /// </summary>
    private void Corners(Span<Vector3> c)
    {
        var s = sprite!;
        float w = s.rect.width, h = s.rect.height;
        // The pivot lands on the object's origin: a 100×50 sprite with pivot (0.5, 0) spans x -50
        // to 50 and y 0 to 50.
        float x0 = -s.pivot.X * w, y0 = -s.pivot.Y * h;
        var m = transform.localToWorldMatrix;
        c[0] = Vector3.Transform(new Vector3(x0, y0, 0), m);
        c[1] = Vector3.Transform(new Vector3(x0 + w, y0, 0), m);
        c[2] = Vector3.Transform(new Vector3(x0 + w, y0 + h, 0), m);
        c[3] = Vector3.Transform(new Vector3(x0, y0 + h, 0), m);
    }

    public override void Draw(DrawContext context)
    {
        if (sprite == null) return;
        Span<Vector3> c = stackalloc Vector3[4];
        Corners(c);
        var tex = sprite.texture;
        var r = sprite.rect;
        float u0 = r.xMin / tex.width, u1 = r.xMax / tex.width, v0 = r.yMin / tex.height, v1 = r.yMax / tex.height;
        // The swap makes the width passed below negative: 0.25 to 0.5 becomes start 0.5, width
        // -0.25.
        if (flipX) (u0, u1) = (u1, u0);
        if (flipY) (v0, v1) = (v1, v0);
        var mat = sharedMaterial;
        var mask = mat?.shader == ShaderKind.Masked ? mat.GetTexture(Material.MaskTex) : null;
        var tint = mat == null ? color : color * mat.color;
        context.Quad(tex, tint, c[0], c[1], c[2], c[3], new RectF(u0, v0, u1 - u0, v1 - v0), sortingOrder, mask);
    }
}
