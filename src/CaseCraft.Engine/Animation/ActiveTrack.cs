using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Animation;

/// <summary>Switches the target object on and off; each key holds until the next.</summary>
public sealed class ActiveTrack(string path) : KeyedTrack<bool>(path)
{
    protected internal override object? FindTarget(GameObject target) => target;
    protected internal override string Needs => "an object";
    protected internal override void Apply(object target, float time) => ((GameObject)target).SetActive(Evaluate(time));
    protected override bool Interpolate(bool a, bool b, float t) => a;
}
