using System.Numerics;

namespace CaseCraft.Engine.Rendering;

/// <summary>A rectangle of a texture with a pivot. One texture pixel is one world unit.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, RectF rect, Vector2 pivot, string name = "")
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.name = name.Length > 0 ? name : texture.name;
    }

    /// <summary>The whole texture, pivot in the centre.</summary>
    public static Sprite Create(Texture2D texture, string name = "") => new(texture, new RectF(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), name);

    public Texture2D texture { get; }

    /// <summary>Pixel rectangle in the texture, origin at the lower left.</summary>
    public RectF rect { get; }

    /// <summary>Pivot within the rectangle, 0–1 (0.5, 0.5 is the centre).</summary>
    public Vector2 pivot { get; }

    public string name { get; }

    public Vector2 size => new(rect.width, rect.height);

    public override string ToString() => $"Sprite {name}";
}
