namespace CaseCraft.Engine.Rendering;

/// <summary>A component that changes how its object's subtree draws (a canvas's sorting order, a clip rectangle).</summary>
public interface IDrawScope
{
    bool ScopeActive { get; }

    /// <summary>Adjusts the context for this object and its descendants; the frame restores it afterwards.</summary>
    void EnterScope(DrawContext context);
}
