using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Levels;

/// <summary>A short shake of the arena after a squash; it dies down over a few frames of game time.</summary>
public sealed class ArenaShake : Behaviour
{
    /// <summary>Seconds a kick takes to die down.</summary>
    public float settleTime = 0.18f;

    private Vector3 _rest;
    private float _strength;
    private float _left;
    private readonly Random _random = new(7);

    protected override void Awake() => _rest = transform.localPosition;

    /// <summary>Shakes by up to <paramref name="pixels"/>; a stronger kick replaces a weaker one still shaking.</summary>
    public void Kick(float pixels)
    {
        if (_left > 0f && _strength * (_left / settleTime) > pixels) return;
        _strength = pixels;
        _left = settleTime;
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left = Math.Max(0f, _left - Time.deltaTime);
        float amount = _strength * (_left / settleTime);
        transform.localPosition = _rest + new Vector3(((float)_random.NextDouble() * 2f - 1f) * amount, ((float)_random.NextDouble() * 2f - 1f) * amount, 0f);
    }
}
