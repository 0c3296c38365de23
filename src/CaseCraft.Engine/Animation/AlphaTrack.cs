using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Animation;

/// <summary>Animates only the alpha of the target's sprite renderer or UI graphic; red, green and blue stay.</summary>
public sealed class AlphaTrack(string path) : KeyedTrack<float>(path)
{
    protected internal override object? FindTarget(GameObject target) => TintTarget.Find(target);
    protected internal override string Needs => TintTarget.Needs;

    protected internal override void Apply(object target, float time) => TintTarget.Set(target, TintTarget.Get(target).WithAlpha(Evaluate(time)));

    protected override float Interpolate(float a, float b, float t) => a + (b - a) * t;
}
