using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Tweening;

/// <summary>
/// A fluent tween of one number (an image's fill amount, say) from its value when the tween
/// begins to an end value: <c>image.TweenFill(1f, 3f).SetEase(Ease.linear).OnComplete(Load)</c>.
/// The completion call runs once, when a tween without a loop has set its end value.
/// </summary>
public sealed class ValueTween : Tween
{
    private readonly Func<float> _get;
    private readonly Action<float> _set;
    private readonly float _to;
    private float _from;
    private Action? _onComplete;

    internal ValueTween(GameObject owner, Func<float> get, Action<float> set, float to, float seconds) : base(owner, Tweens.Value)
    {
        _get = get;
        _set = set;
        _to = to;
        duration = seconds;
    }

    public ValueTween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    public ValueTween OnComplete(Action call)
    {
        _onComplete += call;
        return this;
    }

    private protected override void Begin() => _from = _get();

    private protected override void Apply(float eased) => _set(_from + (_to - _from) * eased);

    private protected override void Completed() => _onComplete?.Invoke();
}
