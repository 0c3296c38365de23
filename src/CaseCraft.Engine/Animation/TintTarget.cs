using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Animation;

/// <summary>The colour a colour or alpha track writes: a sprite renderer's, else a UI graphic's.</summary>
internal static class TintTarget
{
    public const string Needs = "a sprite renderer or UI graphic";

    public static object? Find(GameObject go) => (object?)go.GetComponent<SpriteRenderer>() ?? go.GetComponent<Graphic>();

    public static Color Get(object target) => target is SpriteRenderer sr ? sr.color : ((Graphic)target).color;

    public static void Set(object target, Color c)
    {
        if (target is SpriteRenderer sr) sr.color = c;
        else ((Graphic)target).color = c;
    }
}
