using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.State;

public static class Helper
{
    private const string BodyMark = "_Body";

    /// <summary>
    /// Puts <paramref name="refTextures"/> into the _MainTex slot of every material whose name
    /// contains "_Body" (case-sensitive) on the skinned-mesh renderers, then the plain mesh
    /// renderers, of <paramref name="refObject"/> and its active descendants. The renderers' own
    /// material instances are changed, so objects sharing a material keep theirs.
    /// </summary>
    public static void SetTextures(GameObject refObject, Texture2D refTextures)
    {
        ArgumentNullException.ThrowIfNull(refObject);
        var skinned = new List<SkinnedMeshRenderer>();
        var plain = new List<MeshRenderer>();
        Collect(refObject, skinned, plain);
        foreach (var renderer in skinned) Retexture(renderer, refTextures);
        foreach (var renderer in plain) Retexture(renderer, refTextures);
    }

    // The object's own renderers count whatever its state; below it, a child that is switched
    // off is skipped together with everything under it.
    private static void Collect(GameObject node, List<SkinnedMeshRenderer> skinned, List<MeshRenderer> plain)
    {
        foreach (var renderer in node.GetComponents<MeshRenderer>())
        {
            if (renderer is SkinnedMeshRenderer s) skinned.Add(s);
            else plain.Add(renderer);
        }
        foreach (var child in node.transform.Children)
            if (child.gameObject.activeSelf && !child.gameObject.IsDestroyed)
                Collect(child.gameObject, skinned, plain);
    }

    private static void Retexture(Renderer renderer, Texture2D texture)
    {
        foreach (var material in renderer.materials)
            if (material.name.Contains(BodyMark, StringComparison.Ordinal))
                material.SetTexture(Material.MainTex, texture);
    }
}
