using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Tweening;

/// <summary>Tweening's part of a runtime: the running tweens, stepped after <c>Update</c> and before <c>LateUpdate</c>.</summary>
public static class TweeningRuntime
{
    extension(Runtime rt)
    {
        internal TweenScheduler Tweens => rt.Subsystems.Get<TweenScheduler>();
    }

    internal static void Join(Runtime rt)
    {
        rt.Subsystems.Add(() => new TweenScheduler(rt));
        rt.Steps.Join(FrameStage.Tween, "tweens", _ => rt.Tweens.Step());
    }
}
