using System.Numerics;

namespace CaseCraft.Engine.Rendering;

/// <summary>
/// A textured quad of <see cref="size"/> world units centred on its object, drawn with its
/// materials in order (each material's <c>_MainTex</c>, tinted by the material's colour).
/// </summary>
public class MeshRenderer : Renderer
{
    public Vector2 size = new(100, 100);

    public override RectF bounds
    {
        get
        {
            var p = transform.position;
            var s = transform.lossyScale;
            float w = size.X * MathF.Abs(s.X), h = size.Y * MathF.Abs(s.Y);
            return new RectF(p.X - w / 2, p.Y - h / 2, w, h);
        }
    }

    public override void Draw(DrawContext context)
    {
        var m = transform.localToWorldMatrix;
        float hw = size.X / 2, hh = size.Y / 2;
        var ll = Vector3.Transform(new Vector3(-hw, -hh, 0), m);
        var lr = Vector3.Transform(new Vector3(hw, -hh, 0), m);
        var ur = Vector3.Transform(new Vector3(hw, hh, 0), m);
        var ul = Vector3.Transform(new Vector3(-hw, hh, 0), m);
        foreach (var mat in sharedMaterials)
        {
            var mask = mat.shader == ShaderKind.Masked ? mat.GetTexture(Material.MaskTex) : null;
            context.Quad(mat.mainTexture, mat.color, ll, lr, ur, ul, new RectF(0, 0, 1, 1), sortingOrder, mask);
        }
    }
}

/// <summary>A mesh renderer of an animated character; drawn like a mesh renderer here.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
}
