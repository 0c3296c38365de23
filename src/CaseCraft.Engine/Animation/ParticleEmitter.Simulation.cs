/*
 * Ages and moves the emitter's live particles, then bears new ones. The live particles fill the
 * first _count slots of _pool in no fixed order; Move shrinks that range and Spawn extends it.
 * EmitFor cuts a step at the ends of emission cycles, and EmitBetween turns each stretch into
 * births. Moving comes before emitting, so particles born in a step keep age 0 until the next one.
 */
using System.Numerics;

namespace CaseCraft.Engine.Animation;

public sealed partial class ParticleEmitter
{
    /// <summary>Cycles of a looping emitter run in one frame; a shorter cycle than that is treated as this many.</summary>
    private const int MaxCyclesPerFrame = 8;

    /// <summary>One step of <paramref name="dt"/> game seconds: the live particles age and move, then new ones are born.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (_count > 0) Move(dt);
        if (_emitting) EmitFor(dt);
    }

    private void Move(float dt)
    {
        // Local particles move in the emitter's space, so world-down gravity is turned into it.
        var pull = new Vector3(0f, -gravity, 0f);
        if (gravity != 0f && simulationSpace == SimulationSpace.Local)
            pull = Vector3.TransformNormal(pull, transform.worldToLocalMatrix);
        var pool = _pool!;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap; stepping i back lets it age in this pass
                // too.
                pool[i] = pool[--_count];
                i--;
                continue;
            }
            p.Velocity += pull * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
        }
    }

    private void EmitFor(float dt)
    {
        // The floor keeps the loop below finite: subtracting a cycle of 0 would never end it.
        float cycle = MathF.Max(duration, 0.01f);
        float t0 = _cycleTime, t1 = t0 + dt;
        int cycles = 0;
        // With a cycle of 5, _cycleTime 4.9 and dt 0.3, this emits for 4.9 to 5, then 0 to 0.2.
        while (t1 >= cycle)
        {
            EmitBetween(t0, cycle);
            if (!loop)
            {
                _emitting = false;
                _cycleTime = cycle;
                return;
            }
            t1 -= cycle;
            t0 = 0f;
            // Cut to just under a cycle, t1 ends the loop; the rest of a very long step is
            // dropped.
            if (++cycles >= MaxCyclesPerFrame) t1 = MathF.Min(t1, cycle * 0.999f);
        }
        EmitBetween(t0, t1);
        _cycleTime = t1;
    }

    /// <summary>Births for the part [t0, t1) of a cycle: the bursts due in it and the steady rate.</summary>
    private void EmitBetween(float t0, float t1)
    {
        foreach (var b in bursts)
            if (b.time >= t0 && b.time < t1) Spawn(b.count);
        // The carry keeps fractions of a birth: 10 per second at 0.016 s adds 0.16, so the seventh
        // step bears one and keeps 0.12.
        _rateCarry += MathF.Max(rateOverTime, 0f) * (t1 - t0);
        int n = (int)_rateCarry;
        _rateCarry -= n;
        Spawn(n);
    }

    private void Spawn(int count)
    {
        if (count <= 0) return;
        EnsurePool();
        if (_random == null || _randomSeed != seed)
        {
            _random = new Random(seed);
            _randomSeed = seed;
        }
        var r = _random;
        bool world = simulationSpace == SimulationSpace.World;
        var m = transform.localToWorldMatrix;
        var rotation = transform.rotation;
        float baseAngle = direction == Vector2.Zero ? MathF.PI / 2f : MathF.Atan2(direction.Y, direction.X);
        float spread = Math.Clamp(coneAngle, 0f, 180f) * (MathF.PI / 180f);
        for (int k = 0; k < count && _count < _pool!.Length; k++)
        {
            // The order of the random draws decides which particles a seed gives.
            float a = baseAngle + (r.NextSingle() * 2f - 1f) * spread;
            var velocity = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * Range(r, startSpeedMin, startSpeedMax);
            var offset = Vector3.Zero;
            if (shapeRadius > 0f)
            {
                // The square root spreads births evenly over the disc's area; without it they
                // crowd the centre.
                float d = shapeRadius * MathF.Sqrt(r.NextSingle()), phi = r.NextSingle() * MathF.Tau;
                offset = new Vector3(MathF.Cos(phi) * d, MathF.Sin(phi) * d, 0f);
            }
            _pool[_count++] = new Particle
            {
                Position = world ? Vector3.Transform(offset, m) : offset,
                Velocity = world ? Vector3.Transform(velocity, rotation) : velocity,
                Lifetime = Range(r, startLifetimeMin, startLifetimeMax),
                Size = Range(r, startSizeMin, startSizeMax),
                Rotation = randomStartRotation ? r.NextSingle() * 360f : 0f,
                RotationSpeed = Range(r, rotationSpeedMin, rotationSpeedMax),
            };
        }
    }

    private void EnsurePool()
    {
        // Runs only when particles are born, so a changed maxParticles waits until then; shrinking
        // drops the last slots.
        int size = Math.Max(maxParticles, 0);
        if (_pool != null && _pool.Length == size) return;
        var pool = new Particle[size];
        _count = Math.Min(_count, size);
        if (_pool != null) Array.Copy(_pool, pool, _count);
        _pool = pool;
    }

    private static float Range(Random r, float min, float max) => min + (max - min) * r.NextSingle();
}
