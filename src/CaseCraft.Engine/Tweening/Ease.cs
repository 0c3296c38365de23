namespace CaseCraft.Engine.Tweening;

/// <summary>How a tween's progress runs from 0 to 1 within one cycle. Every ease starts at 0 and ends at 1.</summary>
public enum Ease
{
    linear,
    spring,
    easeOutBack,
    easeInBack,
    easeInBounce,
    easeOutBounce,
    easeOutElastic,
    easeInElastic,
}
