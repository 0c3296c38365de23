/*
 * Checks which materials Helper.SetTextures gives a new texture: those with "_Body" in their name,
 * on skinned or plain renderers of the object and its active descendants. Materials start with the
 * old texture, so each test can tell by identity what was touched. A renderer's changed texture is
 * read from its own materials, while the shared material must stay as it was.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.State;

public class HelperTests
{
    private readonly Texture2D _old = new(1, 1, "old");
    private readonly Texture2D _new = new(1, 1, "new");

    /// <summary>
    /// The match is case-sensitive, needs the underscore and may sit anywhere in the name, so
    /// "Hero_Body_Red (Instance)" matches while "Hero_body" and "Body" do not.
    /// </summary>
    [Theory]
    [InlineData("_Body", true)]
    [InlineData("Hero_Body", true)]
    [InlineData("Hero_Body_Red (Instance)", true)]
    [InlineData("Hero_body", false)]
    [InlineData("_BODY", false)]
    [InlineData("Body", false)]
    [InlineData("Hero_Head", false)]
    public void OnlyMaterialsNamedWithBodyAreRetextured(string materialName, bool retextured)
    {
        using var host = Host();
        var hero = new GameObject("Hero");
        var renderer = hero.AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMaterials = new[] { Textured(materialName) };

        Helper.SetTextures(hero, _new);

        Assert.Same(retextured ? _new : _old, renderer.materials[0].GetTexture(Material.MainTex));
    }

    [Fact]
    public void SkinnedAndPlainRenderersOfActiveDescendantsAreRetexturedEachMaterialInTurn()
    {
        using var host = Host();
        var hero = new GameObject("Hero");
        var body = Child(hero, "Body").AddComponent<SkinnedMeshRenderer>();
        // The non-matching material sits in the middle, so stopping at the first match or the
        // first miss would fail.
        body.sharedMaterials = new[] { Textured("Hero_Body"), Textured("Hero_Eyes"), Textured("Hero_Body_Back") };
        // Two levels below the hero, so looking only at direct children would miss it.
        var prop = Child(Child(hero, "Hand"), "Bat").AddComponent<MeshRenderer>();
        prop.sharedMaterials = new[] { Textured("Bat_Body") };

        Helper.SetTextures(hero, _new);

        Assert.Equal(new[] { _new, _old, _new }, body.materials.Select(m => m.GetTexture(Material.MainTex)));
        Assert.Same(_new, prop.materials[0].GetTexture(Material.MainTex));
    }

    [Fact]
    public void InactiveDescendantsAndOtherObjectsSharingTheMaterialKeepTheirTextures()
    {
        using var host = Host();
        var shared = Textured("Hero_Body");
        var hero = new GameObject("Hero");
        var own = hero.AddComponent<MeshRenderer>();
        own.sharedMaterials = new[] { shared };
        var hidden = Child(hero, "Cape");
        var hiddenRenderer = Child(hidden, "Cloth").AddComponent<SkinnedMeshRenderer>();
        hiddenRenderer.sharedMaterials = new[] { shared };
        // Only the parent is switched off. The renderer's own object is inactive just through the
        // hierarchy, and that must be enough to skip it.
        hidden.SetActive(false);
        var other = new GameObject("Other").AddComponent<MeshRenderer>();
        other.sharedMaterials = new[] { shared };

        Helper.SetTextures(hero, _new);

        Assert.Same(_new, own.materials[0].GetTexture(Material.MainTex));
        // Read from sharedMaterials, since this renderer should still hold the very material it
        // was given.
        Assert.Same(_old, hiddenRenderer.sharedMaterials[0].GetTexture(Material.MainTex));
        Assert.Same(_old, other.sharedMaterials[0].GetTexture(Material.MainTex));
        // The shared material itself is unchanged, which is why the other object keeps its look.
        Assert.Same(_old, shared.GetTexture(Material.MainTex));
    }

    [Fact]
    public void AnObjectWithoutRenderersIsLeftAsItIs()
    {
        using var host = Host();
        var empty = new GameObject("Empty");
        Child(empty, "Child");

        Helper.SetTextures(empty, _new);

        // Still just the one component it was created with: no renderer was added.
        Assert.Single(empty.Components);
        Assert.Empty(host.Runtime.Exceptions);
    }

    private Material Textured(string name)
    {
        // Starting from _old lets an untouched material be told from one that was never given a
        // texture.
        var material = new Material(name);
        material.SetTexture(Material.MainTex, _old);
        return material;
    }

    private static GameObject Child(GameObject parent, string name) => new(name, parent.transform);

    /// <summary>
    /// Starts an empty scene first, so the objects a test makes are created in a running host. The
    /// caller disposes it.
    /// </summary>
    private static GameHost Host()
    {
        var host = new GameHost(new SceneDefinition[] { new DelegateScene("Empty", () => { }) });
        host.Start("Empty");
        return host;
    }
}
