/*
 * Draws the texture as one quad, with the rect's local corners transformed to world space so that
 * the object's rotation and scale carry over to the picture.
 */
using System.Numerics;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.UI;

/// <summary>A texture stretched over the rect (a render texture, a downloaded icon).</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? texture;
    public RectF uvRect = new(0, 0, 1, 1);

    public override void Draw(DrawContext context)
    {
        var r = rectTransform.rect;
        var m = transform.localToWorldMatrix;
        // Corners go round from lower-left to lower-right, upper-right and upper-left, unlike
        // RectTransform.GetWorldCorners.
        context.Quad(texture, DrawColor,
            Vector3.Transform(new Vector3(r.xMin, r.yMin, 0), m), Vector3.Transform(new Vector3(r.xMax, r.yMin, 0), m),
            Vector3.Transform(new Vector3(r.xMax, r.yMax, 0), m), Vector3.Transform(new Vector3(r.xMin, r.yMax, 0), m),
            uvRect, 0, MaskTexture);
    }
}
