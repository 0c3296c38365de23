/*
 * Gives Collider2D its box shape: GetWorldCorners carries size and offset through the object's
 * matrix, and bounds, hit tests and the physics step work from those four points.
 */
using System.Numerics;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Physics2D;

/// <summary>A box of <see cref="size"/> around <see cref="Collider2D.offset"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = new(100, 100);

    /// <summary>
    /// RefreshStepShape compares this with the value it last saw, so a resize without a transform
    /// change still rebuilds the step's corners.
    /// </summary>
    private protected override Vector2 ShapeExtent => size;

    public override void GetWorldCorners(Span<Vector2> corners)
    {
        var m = transform.localToWorldMatrix;
        float hx = size.X / 2, hy = size.Y / 2;
        corners[0] = Flat(Vector3.Transform(new Vector3(offset.X - hx, offset.Y - hy, 0), m));
        corners[1] = Flat(Vector3.Transform(new Vector3(offset.X + hx, offset.Y - hy, 0), m));
        corners[2] = Flat(Vector3.Transform(new Vector3(offset.X + hx, offset.Y + hy, 0), m));
        corners[3] = Flat(Vector3.Transform(new Vector3(offset.X - hx, offset.Y + hy, 0), m));
    }

    public override RectF bounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            // Once the box is turned, any corner can be the extreme: an unscaled 100 by 100 box at
            // 45 degrees spans about 141 each way.
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return RectF.FromMinMax(min, max);
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
