using System.Numerics;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Animation;

/// <summary>
/// Emits small sprites that fly, fall, grow or shrink and fade, then die: sparkles, dust, drops.
/// <para>Playing: <see cref="Play"/> starts an emission cycle of <see cref="duration"/> seconds
/// (repeated while <see cref="loop"/>): particles at <see cref="rateOverTime"/> per second plus
/// the <see cref="bursts"/>. Playing while already playing changes nothing. <see cref="Stop"/>
/// ends emission and lets the live particles finish; <see cref="Clear"/> removes them. With
/// <see cref="playOnAwake"/> the emitter plays at its first update after each enabling;
/// disabling it (or its object) stops it and removes its particles.</para>
/// <para>Simulation runs in <c>Update</c>, in game time; particles live in a pool of
/// <see cref="maxParticles"/> (more are not born) and nothing is allocated per frame once
/// warm. Random choices come from this emitter's own generator seeded with <see cref="seed"/>,
/// so the same settings and seed give the same particles.</para>
/// <para>Drawing: each live particle is a rotated quad of its sprite (by default the white disc
/// "ui_circle"), at <see cref="sortingOrder"/>, or at its canvas's order inside a canvas.</para>
/// </summary>
public sealed partial class ParticleEmitter : Behaviour, IDrawable
{
    public bool playOnAwake = true;
    public bool loop = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;

    public int maxParticles = 100;

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;

    public ParticleBurst[] bursts = Array.Empty<ParticleBurst>();

    /// <summary>Seconds each particle lives, chosen between min and max at birth.</summary>
    public float startLifetimeMin = 1f, startLifetimeMax = 1f;

    /// <summary>World units per second at birth.</summary>
    public float startSpeedMin = 100f, startSpeedMax = 100f;

    /// <summary>The direction particles leave in (x, y of the emitter's space).</summary>
    public Vector2 direction = Vector2.UnitY;

    /// <summary>Degrees either side of <see cref="direction"/> a particle may leave at (180: all round).</summary>
    public float coneAngle = 25f;

    /// <summary>Particles are born anywhere within this radius of the emitter (0: at its centre).</summary>
    public float shapeRadius;

    /// <summary>World units per second squared, pulling down (negative y).</summary>
    public float gravity;

    /// <summary>Width and height at birth, world units.</summary>
    public float startSizeMin = 16f, startSizeMax = 16f;

    /// <summary>Size multipliers at birth and at death; in between the size changes evenly.</summary>
    public float sizeOverLifeStart = 1f, sizeOverLifeEnd = 1f;

    /// <summary>The tint at birth and at death (alpha included); in between it changes evenly.</summary>
    public Color startColor = Color.white, endColor = Color.white;

    /// <summary>Degrees per second, chosen between min and max at birth.</summary>
    public float rotationSpeedMin, rotationSpeedMax;

    /// <summary>Start each particle at a random angle rather than upright.</summary>
    public bool randomStartRotation;

    /// <summary>What each particle shows; null shows the white disc "ui_circle" (a white square without it).</summary>
    public Sprite? sprite;

    public int sortingOrder;
    public SimulationSpace simulationSpace = SimulationSpace.Local;
    public int seed;

    private Particle[]? _pool;
    private int _count;
    private bool _emitting;
    private bool _autoPlayPending;
    private float _cycleTime;
    private float _rateCarry;
    private Random? _random;
    private int _randomSeed;
    private bool _defaultSpriteLooked;
    private Sprite? _defaultSprite;

    /// <summary>True while emitting (live particles may remain after it turns false).</summary>
    public bool isPlaying => _emitting;

    /// <summary>How many particles are alive.</summary>
    public int particleCount => _count;

    int IDrawable.SortingOrder => sortingOrder;
    bool IDrawable.IsDrawn => enabled;

    public void Play()
    {
        _autoPlayPending = false;
        if (_emitting) return;
        _emitting = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
    }

    /// <summary>Ends emission; live particles finish their lives.</summary>
    public void Stop()
    {
        _autoPlayPending = false;
        _emitting = false;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Bears <paramref name="count"/> particles now, whether playing or not.</summary>
    public void Emit(int count) => Spawn(count);

    /// <summary>Writes the world positions of the live particles and returns how many were written.</summary>
    public int GetParticlePositions(Span<Vector3> into)
    {
        int n = Math.Min(into.Length, _count);
        var m = transform.localToWorldMatrix;
        for (int i = 0; i < n; i++)
            into[i] = simulationSpace == SimulationSpace.Local ? Vector3.Transform(_pool![i].Position, m) : _pool![i].Position;
        return n;
    }

    protected internal override void OnEnable() => _autoPlayPending = true;

    protected internal override void OnDisable()
    {
        _emitting = false;
        _autoPlayPending = false;
        _count = 0;
    }

    protected internal override void Update()
    {
        if (_autoPlayPending)
        {
            _autoPlayPending = false;
            if (playOnAwake) Play();
        }
        Simulate(gameObject.Runtime.Time.deltaTime);
    }

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _pool = null;
        _count = 0;
        _emitting = _autoPlayPending = false;
        _random = null;
        _defaultSpriteLooked = false;
        _defaultSprite = null;
    }

    public void Draw(DrawContext context)
    {
        if (_count == 0) return;
        var shown = ShownSprite();
        var texture = shown?.texture;
        var uv = shown == null ? new RectF(0, 0, 1, 1) : UvOf(shown);
        bool local = simulationSpace == SimulationSpace.Local;
        var m = local ? transform.localToWorldMatrix : Matrix4x4.Identity;
        for (int i = 0; i < _count; i++)
        {
            ref readonly var p = ref _pool![i];
            float life = p.Lifetime > 0f ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
            float half = 0.5f * p.Size * (sizeOverLifeStart + (sizeOverLifeEnd - sizeOverLifeStart) * life);
            var tint = Color.Lerp(startColor, endColor, life);
            if (half <= 0f || tint.a <= 0f) continue;
            float rad = p.Rotation * (MathF.PI / 180f);
            var ax = new Vector3(MathF.Cos(rad) * half, MathF.Sin(rad) * half, 0f);
            var ay = new Vector3(-ax.Y, ax.X, 0f);
            Vector3 ll = p.Position - ax - ay, lr = p.Position + ax - ay, ur = p.Position + ax + ay, ul = p.Position - ax + ay;
            if (local)
            {
                ll = Vector3.Transform(ll, m);
                lr = Vector3.Transform(lr, m);
                ur = Vector3.Transform(ur, m);
                ul = Vector3.Transform(ul, m);
            }
            context.Quad(texture, tint, ll, lr, ur, ul, uv, sortingOrder);
        }
    }

    private Sprite? ShownSprite()
    {
        if (sprite != null) return sprite;
        if (!_defaultSpriteLooked)
        {
            _defaultSpriteLooked = true;
            _defaultSprite = gameObject.Runtime.Content.Sprite("ui_circle");
        }
        return _defaultSprite;
    }

    private static RectF UvOf(Sprite s)
    {
        var t = s.texture;
        var r = s.rect;
        return new RectF(r.x / t.width, r.y / t.height, r.width / t.width, r.height / t.height);
    }
}
