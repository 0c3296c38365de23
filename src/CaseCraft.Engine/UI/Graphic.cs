using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.UI;

/// <summary>
/// A UI element that draws inside its rect transform: a colour (with alpha), an optional
/// material, and whether it takes pointer input. Draws at its canvas's sorting order.
/// </summary>
public abstract class Graphic : Behaviour, IDrawable, IPointerTarget
{
    private RectTransform? _rect;

    public Color color = Color.white;
    public bool raycastTarget = true;
    public Material? material;

    /// <summary>A widget's state tint (a pressed button), on top of <see cref="color"/>.</summary>
    public Color StateTint { get; set; } = Color.white;

    public RectTransform rectTransform => _rect is { IsDestroyed: false } r ? r : _rect = GetComponent<RectTransform>() ?? (RectTransform)gameObject.AddComponent(new RectTransform());

    public int SortingOrder => 0;
    public bool IsDrawn => enabled;
    public bool IsPickable => enabled && raycastTarget;
    public Component Component => this;

    public virtual bool HitTest(Vector2 worldPoint) => rectTransform.Contains(worldPoint);

    public abstract void Draw(DrawContext context);

    /// <summary>The colour the element draws with, including its material's tint.</summary>
    protected Color DrawColor => (material == null ? color : color * material.color) * StateTint;

    /// <summary>The mask texture when the element's material masks it.</summary>
    protected Texture2D? MaskTexture => material?.shader == ShaderKind.Masked ? material.GetTexture(Material.MaskTex) : null;

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _rect = null;
    }
}
