namespace CaseCraft.Engine.Tweening;

/// <summary>What a tween does when a cycle ends: stop, start again from the beginning, or run back.</summary>
public enum TweenLoop
{
    none,
    loop,
    pingPong,
}
