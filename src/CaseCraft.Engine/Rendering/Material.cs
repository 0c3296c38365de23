namespace CaseCraft.Engine.Rendering;

public enum ShaderKind
{
    /// <summary>Texture times colour, alpha blended.</summary>
    Sprite,
    /// <summary>As Sprite, with the alpha multiplied by the red channel of <c>_MaskTex</c> over the layer's extent.</summary>
    Masked,
    /// <summary>Texture times colour, added onto what is there.</summary>
    Additive,
}

public enum BlendMode { Alpha, Additive, Replace }

/// <summary>One pass of a material: how its quads combine with the target.</summary>
public readonly record struct MaterialPass(BlendMode Blend);

/// <summary>
/// A plain record: a name, a shader kind, named texture slots (<c>_MainTex</c>, <c>_MaskTex</c>)
/// and passes. Copying one (as a renderer does for its own instances) copies the slots.
/// </summary>
public sealed class Material
{
    public const string MainTex = "_MainTex";
    public const string MaskTex = "_MaskTex";

    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly List<MaterialPass> _passes;

    public Material(string name, ShaderKind shader = ShaderKind.Sprite, params MaterialPass[] passes)
    {
        this.name = name;
        this.shader = shader;
        _passes = passes.Length > 0 ? passes.ToList() : new List<MaterialPass> { new(shader == ShaderKind.Additive ? BlendMode.Additive : BlendMode.Alpha) };
    }

    public Material(Material source)
    {
        name = source.name;
        shader = source.shader;
        color = source.color;
        _passes = source._passes.ToList();
        foreach (var kv in source._textures) _textures[kv.Key] = kv.Value;
    }

    public string name { get; set; }
    public ShaderKind shader { get; set; }
    public Color color { get; set; } = Color.white;
    public int passCount => _passes.Count;
    public IReadOnlyList<MaterialPass> Passes => _passes;

    public Texture2D? mainTexture { get => GetTexture(MainTex); set => SetTexture(MainTex, value); }

    public void SetTexture(string slot, Texture2D? texture) => _textures[slot] = texture;
    public Texture2D? GetTexture(string slot) => _textures.TryGetValue(slot, out var t) ? t : null;
    public bool HasTexture(string slot) => _textures.ContainsKey(slot);

    /// <summary>Makes pass <paramref name="pass"/> the one immediate quads are drawn with.</summary>
    public bool SetPass(int pass) => Core.Runtime.Current.Immediate.SetPass(this, pass);

    public override string ToString() => $"Material {name}";
}
