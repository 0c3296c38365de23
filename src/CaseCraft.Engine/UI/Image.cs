/*
 * Turns a sprite and a fill amount into geometry for the draw context. Draw settles the tint and
 * the rect, then either trims a single quad for simple and straight fills or hands over to
 * DrawRadial, which builds triangles around the centre. Both paths carry three matching sets of
 * coordinates: positions in the rect, texture coordinates within the sprite's part of its texture,
 * and mask coordinates from 0 to 1 across the rect. A partial fill has to cut all three by the
 * same fraction, or picture and mask would slide against the shape.
 */
using System.Numerics;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.UI;

public enum ImageType { Simple, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite stretched over the rect, tinted by its colour. Filled images show only
/// <see cref="fillAmount"/> (kept within 0–1) of it: from the left or right, the bottom or top,
/// or clockwise around the centre from the top.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>For horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 top.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;

    public float fillAmount
    {
        get => _fillAmount;
        // Math.Clamp lets NaN through, so it is caught first. The clamp also flattens eases that
        // overshoot: a fill tween passing 1.1 on its way to 1 stores 1.
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the rect to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite != null) rectTransform.sizeDelta = sprite.size;
    }

    public override void Draw(DrawContext context)
    {
        var c = DrawColor;
        if (c.a <= 0f) return;
        var r = rectTransform.rect;
        // The height check keeps the aspect division from dividing by zero.
        if (preserveAspect && sprite != null && sprite.rect.height > 0)
            r = FitAspect(r, sprite.rect.width / sprite.rect.height);
        var uv = SpriteUv();
        var m = transform.localToWorldMatrix;
        var mask = MaskTexture;
        if (type == ImageType.Filled && fillMethod == FillMethod.Radial360)
        {
            DrawRadial(context, r, uv, m, c, mask);
            return;
        }
        float x0 = r.xMin, x1 = r.xMax, y0 = r.yMin, y1 = r.yMax;
        float u0 = uv.xMin, u1 = uv.xMax, v0 = uv.yMin, v1 = uv.yMax;
        // Mask coordinates follow the drawn rect, after any aspect fit, and not the sprite's place
        // in its texture.
        float m0x = 0, m1x = 1, m0y = 0, m1y = 1;
        if (type == ImageType.Filled)
        {
            if (_fillAmount <= 0f) return;
            float f = _fillAmount;
            if (fillMethod == FillMethod.Horizontal)
            {
                // With x from 0 to 200 and f = 0.25, x1 becomes 50 and u1 and m1x stop at a
                // quarter too, so the picture is cut off, not squeezed. Any origin other than 0
                // keeps the right edge fixed instead.
                if (fillOrigin == 0) { x1 = x0 + (x1 - x0) * f; u1 = u0 + (u1 - u0) * f; m1x = f; }
                else { x0 = x1 - (x1 - x0) * f; u0 = u1 - (u1 - u0) * f; m0x = 1 - f; }
            }
            else
            {
                if (fillOrigin == 0) { y1 = y0 + (y1 - y0) * f; v1 = v0 + (v1 - v0) * f; m1y = f; }
                else { y0 = y1 - (y1 - y0) * f; v0 = v1 - (v1 - v0) * f; m0y = 1 - f; }
            }
        }
        context.Quad(sprite?.texture, c,
            Vector3.Transform(new Vector3(x0, y0, 0), m), Vector3.Transform(new Vector3(x1, y0, 0), m),
            Vector3.Transform(new Vector3(x1, y1, 0), m), Vector3.Transform(new Vector3(x0, y1, 0), m),
            new RectF(u0, v0, u1 - u0, v1 - v0), 0, mask, new RectF(m0x, m0y, m1x - m0x, m1y - m0y));
    }

    private RectF SpriteUv()
    {
        if (sprite == null) return new RectF(0, 0, 1, 1);
        var t = sprite.texture;
        var sr = sprite.rect;
        return new RectF(sr.x / t.width, sr.y / t.height, sr.width / t.width, sr.height / t.height);
    }

    private static RectF FitAspect(RectF r, float aspect)
    {
        // A 200 by 100 rect with aspect 1 is too wide (2 > 1): the width drops to 100 and x moves
        // in by 50 to stay centred.
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new RectF(r.x + (r.width - w) / 2, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new RectF(r.x, r.y + (r.height - h) / 2, r.width, h);
    }

    private void DrawRadial(DrawContext context, RectF r, RectF uv, System.Numerics.Matrix4x4 m, Color c, Texture2D? mask)
    {
        float f = _fillAmount;
        if (f <= 0f) return;
        // The filled part is a fan around the centre: from the top, clockwise (or not), f of a turn.
        var outline = RadialFill.Outline(f, fillClockwise, fillOrigin);
        int n = outline.Length;
        // Each neighbouring pair of outline points forms one triangle with the centre, so n points
        // give n - 1 triangles of three unshared vertices.
        var world = new Vector3[(n - 1) * 3];
        var uvs = new Vector2[(n - 1) * 3];
        var masks = new Vector2[(n - 1) * 3];
        var centre = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < n - 1; i++)
        {
            Write(i * 3, centre);
            Write(i * 3 + 1, outline[i]);
            Write(i * 3 + 2, outline[i + 1]);
        }
        context.Triangles(sprite?.texture, c, world, uvs, 0, mask, masks);

        void Write(int k, Vector2 t)
        {
            world[k] = Vector3.Transform(new Vector3(r.x + t.X * r.width, r.y + t.Y * r.height, 0), m);
            uvs[k] = new Vector2(uv.x + t.X * uv.width, uv.y + t.Y * uv.height);
            masks[k] = t;
        }
    }
}
