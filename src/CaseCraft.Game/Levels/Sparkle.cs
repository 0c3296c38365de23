using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.Levels;

/// <summary>A sparkle to collect on the case: it twinkles until a swat reaches it.</summary>
public sealed class Sparkle : Behaviour
{
    /// <summary>Seconds the collected sparkle takes to fly up and fade.</summary>
    public const float CollectTime = 0.35f;

    private float _collected = -1f;
    private float _phase;
    private SpriteRenderer? _renderer;

    public bool IsAvailable => _collected < 0f && !IsDestroyed;

    protected override void Start() => _renderer = GetComponent<SpriteRenderer>();

    /// <summary>Takes the sparkle; false when it was already taken.</summary>
    public bool Collect()
    {
        if (!IsAvailable) return false;
        _collected = 0f;
        return true;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (_collected >= 0f)
        {
            _collected += dt;
            transform.localPosition += new System.Numerics.Vector3(0, 260f * dt, 0);
            if (_renderer != null) _renderer.color = Color.white.WithAlpha(Math.Max(0f, 1f - _collected / CollectTime));
            if (_collected >= CollectTime) Destroy(gameObject);
            return;
        }
        _phase += dt * 4f;
        float s = 1f + 0.15f * MathF.Sin(_phase);
        transform.localScale = new System.Numerics.Vector3(s, s, 1f);
        transform.localEulerAngles = new System.Numerics.Vector3(0, 0, 12f * MathF.Sin(_phase * 0.5f));
    }
}
