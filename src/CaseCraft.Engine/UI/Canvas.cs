using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.UI;

/// <summary>
/// The root of a UI tree: everything under it draws at the canvas's sorting order, in hierarchy
/// order. A nested canvas with <see cref="overrideSorting"/> sets its own order.
/// </summary>
public sealed class Canvas : Behaviour, IDrawScope
{
    public int sortingOrder;
    public bool overrideSorting = true;

    public bool ScopeActive => enabled;

    public void EnterScope(DrawContext context)
    {
        if (overrideSorting || context.SortingOverride == null) context.SortingOverride = sortingOrder;
    }
}
