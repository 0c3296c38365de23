using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy;

/// <summary>How a decorating scene's particle effect looks: what flies, which way, how long, how big.</summary>
public sealed record DiyParticles(string Sprite)
{
    public float Rate { get; init; } = 20f;
    public Vector2 Direction { get; init; } = Vector2.UnitY;
    public float Cone { get; init; } = 30f;
    public float Radius { get; init; }
    public float SpeedMin { get; init; } = 60f;
    public float SpeedMax { get; init; } = 120f;
    public float LifeMin { get; init; } = 0.6f;
    public float LifeMax { get; init; } = 1f;
    public float SizeMin { get; init; } = 16f;
    public float SizeMax { get; init; } = 28f;
    public float SizeEnd { get; init; } = 1f;
    public float Gravity { get; init; }
    public float Spin { get; init; }
    public Color StartColor { get; init; } = Color.white;
    public Color EndColor { get; init; } = Color.white.WithAlpha(0f);
    public int MaxParticles { get; init; } = 80;

    /// <summary>
    /// An emitter object at <paramref name="at"/>. With <paramref name="playOnAwake"/> it plays
    /// whenever its object is shown; otherwise only when told to.
    /// </summary>
    public ParticleEmitter Build(Transform parent, string name, Vector2 at, bool playOnAwake, int seed)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        var e = go.AddComponent<ParticleEmitter>();
        Apply(e, playOnAwake, seed);
        return e;
    }

    /// <summary>Sets an emitter that shares its object with other behaviours.</summary>
    public void Apply(ParticleEmitter e, bool playOnAwake, int seed)
    {
        e.playOnAwake = playOnAwake;
        e.loop = true;
        e.duration = 1f;
        e.rateOverTime = Rate;
        e.maxParticles = MaxParticles;
        e.direction = Direction;
        e.coneAngle = Cone;
        e.shapeRadius = Radius;
        e.startSpeedMin = SpeedMin;
        e.startSpeedMax = SpeedMax;
        e.startLifetimeMin = LifeMin;
        e.startLifetimeMax = LifeMax;
        e.startSizeMin = SizeMin;
        e.startSizeMax = SizeMax;
        e.sizeOverLifeEnd = SizeEnd;
        e.gravity = Gravity;
        e.rotationSpeedMin = -Spin;
        e.rotationSpeedMax = Spin;
        e.randomStartRotation = Spin != 0f;
        e.startColor = StartColor;
        e.endColor = EndColor;
        e.sprite = Content.Sprite(Sprite);
        e.seed = seed;
    }
}
