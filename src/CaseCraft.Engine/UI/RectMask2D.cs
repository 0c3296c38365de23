using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.UI;

/// <summary>Clips its object's subtree to its rectangle (a scroll view's viewport); clipped parts take no presses.</summary>
public sealed class RectMask2D : Behaviour, IDrawScope
{
    public bool ScopeActive => enabled;

    public void EnterScope(DrawContext context)
    {
        var rt = GetComponent<RectTransform>();
        if (rt == null) return;
        var w = rt.WorldRect;
        var a = context.ToScreen(new Vector3(w.xMin, w.yMin, 0));
        var b = context.ToScreen(new Vector3(w.xMax, w.yMax, 0));
        var screenRect = RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        context.Clip = context.Clip is { } outer ? outer.Intersect(screenRect) : screenRect;
    }
}
