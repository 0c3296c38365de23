using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Animation;

/// <summary>Animates the colour (alpha included) of the target's sprite renderer or UI graphic.</summary>
public sealed class ColorTrack(string path) : KeyedTrack<Color>(path)
{
    protected internal override object? FindTarget(GameObject target) => TintTarget.Find(target);
    protected internal override string Needs => TintTarget.Needs;

    protected internal override void Apply(object target, float time) => TintTarget.Set(target, Evaluate(time));

    protected override Color Interpolate(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
