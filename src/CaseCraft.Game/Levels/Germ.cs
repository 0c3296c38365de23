using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.Levels;

/// <summary>
/// A germ crawling over the case: it wanders between random spots inside <see cref="area"/>,
/// wobbling as it goes. A dodging germ dashes away from a pointer held near it, then needs a
/// moment before it can dodge again. A tough germ takes more than one swat.
/// </summary>
public sealed class Germ : Behaviour
{
    /// <summary>Seconds a squashed germ takes to flatten and vanish.</summary>
    public const float SquashTime = 0.25f;

    /// <summary>Seconds a germ just split off another takes to grow to its size.</summary>
    public const float SproutTime = 0.4f;

    /// <summary>How far a dodge carries a germ, in reference pixels.</summary>
    public const float DodgeLength = 220f;

    /// <summary>Crawling speed, reference pixels per second of game time.</summary>
    public float speed = 60f;

    public bool dodges;

    /// <summary>How near a held pointer must come before a dodging germ dashes off.</summary>
    public float dodgeRadius = 170f;

    /// <summary>Seconds between two dodges.</summary>
    public float dodgeCooldown = 1.4f;

    /// <summary>Swats it takes.</summary>
    public int hits = 1;

    /// <summary>Where it may crawl: the case's face, in its parent's space (the arena's, which only moves when it shakes).</summary>
    public RectF area = new(130, 190, 460, 780);

    public int seed = 1;

    private Random _random = new(1);
    private Vector2 _target;
    private float _dash;
    private float _nextDodge;
    private float _squashed = -1f;
    private float _phase;
    private float _flinch;
    private Vector3 _baseScale = Vector3.One;
    private float _sprouting = 1f;

    public bool IsCrawling => _squashed < 0f && !IsDestroyed;

    /// <summary>Seconds of game time it has crawled since it came or last split.</summary>
    public float Age { get; set; }

    /// <summary>Starts it small, as a germ just split off another, growing to its size.</summary>
    public void Sprout() => _sprouting = 0f;

    /// <summary>Where a pointer is held over the arena, if it is; set by the game each frame.</summary>
    public Vector2? Pointer { get; set; }

    protected override void Start()
    {
        _random = new Random(seed);
        _phase = (float)_random.NextDouble() * MathF.Tau;
        _baseScale = transform.localScale;
        PickTarget();
    }

    /// <summary>One swat lands; true when that squashed it.</summary>
    public bool Hit()
    {
        if (!IsCrawling) return false;
        hits -= 1;
        if (hits > 0)
        {
            // A tough germ flinches and scurries off.
            _flinch = 1f;
            _dash = 0.35f;
            PickTarget();
            return false;
        }
        _squashed = 0f;
        return true;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (_squashed >= 0f)
        {
            _squashed += dt;
            float t = Math.Min(1f, _squashed / SquashTime);
            transform.localScale = new Vector3(_baseScale.X * (1f + 0.6f * t), _baseScale.Y * (1f - 0.85f * t), 1f);
            if (_squashed >= SquashTime) Destroy(gameObject);
            return;
        }
        Age += dt;
        var position = new Vector2(transform.localPosition.X, transform.localPosition.Y);
        if (dodges && Pointer is { } pointer && Time.time >= _nextDodge && Vector2.Distance(pointer, position) < dodgeRadius)
        {
            _target = DodgeTarget(position, pointer);
            _dash = 0.4f;
            _nextDodge = Time.time + dodgeCooldown;
        }
        float pace = speed * (_dash > 0f ? 5f : 1f);
        _dash = Math.Max(0f, _dash - dt);
        var toTarget = _target - position;
        float distance = toTarget.Length();
        if (distance < 6f) PickTarget();
        else position += toTarget / distance * Math.Min(distance, pace * dt);
        transform.localPosition = new Vector3(position, transform.localPosition.Z);

        _phase += dt * 7f;
        _flinch = Math.Max(0f, _flinch - dt * 4f);
        float wobble = 1f + 0.07f * MathF.Sin(_phase);
        _sprouting = Math.Min(1f, _sprouting + dt / SproutTime);
        float size = (1f - 0.2f * _flinch) * (0.45f + 0.55f * _sprouting);
        transform.localScale = new Vector3(_baseScale.X * wobble * size, _baseScale.Y / wobble * size, 1f);
    }

    // Straight away from the pointer; a germ that the rim would stop there darts along it instead.
    private Vector2 DodgeTarget(Vector2 position, Vector2 pointer)
    {
        var away = position - pointer;
        away = away.LengthSquared() < 1f ? Vector2.UnitX : Vector2.Normalize(away);
        var best = Clamp(position + away * DodgeLength);
        foreach (var side in new[] { new Vector2(-away.Y, away.X), new Vector2(away.Y, -away.X) })
        {
            if (Vector2.Distance(best, position) >= DodgeLength * 0.6f) break;
            var along = Clamp(position + side * DodgeLength);
            if (Vector2.Distance(along, pointer) > Vector2.Distance(best, pointer)) best = along;
        }
        return best;
    }

    private void PickTarget() =>
        _target = new Vector2(area.x + (float)_random.NextDouble() * area.width, area.y + (float)_random.NextDouble() * area.height);

    private Vector2 Clamp(Vector2 p) => new(Math.Clamp(p.X, area.xMin, area.xMax), Math.Clamp(p.Y, area.yMin, area.yMax));
}
