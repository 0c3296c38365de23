using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Rendering;

/// <summary>
/// Something drawn in the world. Draws by <see cref="sortingOrder"/>, then hierarchy order.
/// <see cref="materials"/> gives the renderer's own copies of its shared materials (made on
/// first access), so changing them does not reach other objects.
/// </summary>
public abstract class Renderer : Component, IDrawable
{
    private Material[] _shared = Array.Empty<Material>();
    private Material[]? _own;

    public bool enabled = true;
    public int sortingOrder;

    public Material[] sharedMaterials
    {
        get => _shared;
        set { _shared = value ?? Array.Empty<Material>(); _own = null; }
    }

    public Material? sharedMaterial
    {
        get => _shared.Length > 0 ? _shared[0] : null;
        set => sharedMaterials = value == null ? Array.Empty<Material>() : new[] { value };
    }

    public Material[] materials
    {
        get
        {
            if (_own == null)
            {
                _own = new Material[_shared.Length];
                for (int i = 0; i < _shared.Length; i++) _own[i] = new Material(_shared[i]);
                _shared = _own;
            }
            return _own;
        }
        set { _own = value; _shared = value ?? Array.Empty<Material>(); }
    }

    public Material? material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => materials = value == null ? Array.Empty<Material>() : new[] { value };
    }

    /// <summary>World-space bounds of what this renderer draws.</summary>
    public abstract RectF bounds { get; }

    public bool isVisible => enabled && !IsDestroyed && gameObject.activeInHierarchy;

    int IDrawable.SortingOrder => sortingOrder;
    bool IDrawable.IsDrawn => enabled;
    public abstract void Draw(DrawContext context);

    protected internal override void OnCloned()
    {
        if (_own != null)
        {
            var copies = new Material[_own.Length];
            for (int i = 0; i < _own.Length; i++) copies[i] = new Material(_own[i]);
            _own = copies;
            _shared = copies;
        }
    }
}
