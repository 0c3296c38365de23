/*
 * Drives ParticleEmitter through a running host and checks its births, deaths, positions and draw
 * items. Emitters builds a scene with one object per setup action and returns the host with the
 * components; Emitter is the shortcut for one, and Burst makes a setup action that can also be run
 * inside another. The tests advance time with host.Step, then read the particle count, the
 * positions or the draw list. After its warm-up, the allocation test calls Simulate and Draw
 * itself instead. The caller owns the returned host and disposes it.
 */
using System.Numerics;
using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using static CaseCraft.Engine.Tests.Animation.AnimationHost;

namespace CaseCraft.Engine.Tests.Animation;

public class ParticleEmitterTests
{
    /// <summary>Emitters at the screen centre, each set up by its own action (no camera: screen = world).</summary>
    private static (Testing.GameHost Host, ParticleEmitter[] Emitters) Emitters(params Action<ParticleEmitter>[] setups)
    {
        // Filled inside the scene callback; Run has to execute that callback before it returns, or
        // callers would get null entries.
        var made = new ParticleEmitter[setups.Length];
        var host = Run(() =>
        {
            for (int i = 0; i < setups.Length; i++)
            {
                var go = new GameObject($"Sparkles{i}");
                go.transform.position = new Vector3(360, 640, 0);
                made[i] = go.AddComponent<ParticleEmitter>();
                // Five seconds outlasts the runs below, so unless a setup shortens it no particle
                // dies and particleCount equals the number born.
                made[i].startLifetimeMin = made[i].startLifetimeMax = 5f;
                // Runs last, so a setup can override the position and lifetime given above.
                setups[i](made[i]);
            }
        });
        return (host, made);
    }

    private static (Testing.GameHost Host, ParticleEmitter Emitter) Emitter(Action<ParticleEmitter> setup)
    {
        var (host, all) = Emitters(setup);
        return (host, all[0]);
    }

    /// <summary>
    /// With the steady rate at zero, particles come from the burst at time 0 alone, so counts are
    /// exact.
    /// </summary>
    private static Action<ParticleEmitter> Burst(int count, bool loop = false) => e =>
    {
        e.rateOverTime = 0;
        e.bursts = new[] { new ParticleBurst(0f, count) };
        e.duration = 1f;
        e.loop = loop;
    };

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 24)]
    public void ABurstBearsItsCountOncePerCycle(bool loop, int afterOneCycle)
    {
        var (host, e) = Emitter(Burst(12, loop));
        using var _ = host;
        host.Step();
        Assert.Equal(12, e.particleCount);
        // One frame plus one second passes the 1 s duration. A looping emitter fires again, 12 +
        // 12 = 24, as the first dozen live for 5 s; the other stops playing with its 12 still
        // alive.
        host.Step(Frames(1));
        Assert.Equal(afterOneCycle, e.particleCount);
        Assert.Equal(loop, e.isPlaying);
    }

    [Fact]
    public void ARateOfTenPerSecondBearsAboutTenInASecond()
    {
        var (host, e) = Emitter(p => p.rateOverTime = 10);
        using var _ = host;
        host.Step(Frames(1));
        Assert.InRange(e.particleCount, 9, 11);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        var (host, e) = Emitter(p =>
        {
            Burst(20)(p);
            (p.startLifetimeMin, p.startLifetimeMax) = (0.4f, 0.5f);
        });
        using var _ = host;
        // 0.375 s is short of the shortest lifetime, 0.4 s; the next 0.25 s makes 0.625 s, beyond
        // the longest, 0.5 s.
        host.Step(Frames(0.375));
        Assert.Equal(20, e.particleCount);
        host.Step(Frames(0.25));
        Assert.Equal(0, e.particleCount);
    }

    [Fact]
    public void StopEndsEmissionButLetsLiveParticlesFinish_PlayStartsAgain()
    {
        var (host, e) = Emitter(p => { p.rateOverTime = 20; p.startLifetimeMin = p.startLifetimeMax = 1f; });
        using var _ = host;
        host.Step(Frames(0.5));
        int alive = e.particleCount;
        Assert.True(alive >= 9);
        e.Stop();
        // The oldest particle is about 0.5 s into its 1 s life, so an unchanged count shows that
        // nothing was born and nothing cut short.
        host.Step();
        Assert.False(e.isPlaying);
        Assert.Equal(alive, e.particleCount);
        host.Step(Frames(1));
        Assert.Equal(0, e.particleCount);

        e.Play();
        host.Step(Frames(0.5));
        Assert.True(e.particleCount >= 9);
    }

    [Fact]
    public void TheSameSeedGivesTheSameParticles_AnotherSeedOthers()
    {
        Action<ParticleEmitter> Seeded(int seed) => p =>
        {
            p.seed = seed;
            p.rateOverTime = 30;
            p.coneAngle = 60;
            (p.startSpeedMin, p.startSpeedMax) = (50, 150);
            p.shapeRadius = 10;
        };
        var (host, all) = Emitters(Seeded(7), Seeded(7), Seeded(8));
        using var _ = host;
        host.Step(Frames(0.5));
        Vector3[] Positions(ParticleEmitter e)
        {
            var into = new Vector3[e.particleCount];
            e.GetParticlePositions(into);
            return into;
        }
        // About 15 are expected (30 × 0.5 s); without this check two empty arrays would compare
        // equal.
        Assert.True(all[0].particleCount > 10);
        Assert.Equal(Positions(all[0]), Positions(all[1]));
        Assert.NotEqual(Positions(all[0]), Positions(all[2]));
    }

    [Fact]
    public void EachLiveParticleDrawsOneQuadOfItsSizeWithTheDiscSprite()
    {
        var (host, e) = Emitter(p => { p.rateOverTime = 30; p.startSizeMin = p.startSizeMax = 16; p.startSpeedMin = p.startSpeedMax = 0; });
        using var _ = host;
        var list = host.Runtime.DrawList;
        for (int frame = 0; frame < 20; frame++)
        {
            host.Step();
            Assert.Equal(e.particleCount, list.Count);
        }
        Assert.True(list.Count > 10);
        var quad = list[0];
        var corners = list.Vertices.Slice(quad.VertexStart, quad.VertexCount);
        Assert.Equal(DrawKind.Quad, quad.Kind);
        Assert.Equal("ui_circle", quad.Texture?.name);
        // A quad of size 16 centred on (360, 640) reaches 8 each way; zero start speed keeps the
        // particle at the centre.
        Assert.Equal(new Vector2(352, 632), corners[0].Position);
        Assert.Equal(new Vector2(368, 648), corners[2].Position);
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 100f)]
    public void GravityPullsDown_LocalParticlesFollowTheEmitterAndWorldOnesStay(SimulationSpace space, float dx)
    {
        var (host, e) = Emitter(p =>
        {
            Burst(1)(p);
            p.startSpeedMin = p.startSpeedMax = 0;
            p.gravity = 100;
            p.simulationSpace = space;
        });
        using var _ = host;
        host.Step(Frames(1));
        // No step follows the move, so GetParticlePositions itself has to apply the emitter's
        // current transform to Local particles (360 + 100 = 460), while World ones still read 360.
        e.transform.position += new Vector3(100, 0, 0);
        var at = new Vector3[1];
        e.GetParticlePositions(at);
        Assert.Equal(360 + dx, at[0].X, 3);
        Assert.InRange(at[0].Y - 640, -60f, -40f); // about g t² / 2 below
    }

    [Fact]
    public void ASteadyEmitterAllocatesNothingPerFrame()
    {
        var (host, e) = Emitter(p => { p.rateOverTime = 60; p.startLifetimeMin = p.startLifetimeMax = 0.5f; p.rotationSpeedMax = 90; p.gravity = 10; });
        using var _ = host;
        // Rate 60 × 0.5 s of life settles at about 30 particles; after 1 s births and deaths
        // balance and the count stops climbing.
        host.Step(Frames(1));
        var context = new DrawContext { List = new DrawList() };
        // One second of frames first, so the draw list's buffers have grown to the steady size.
        for (int i = 0; i < 60; i++)
        {
            e.Simulate(Dt);
            context.List.Clear();
            e.Draw(context);
        }
        // A per-frame allocation shows in every second measured; the runtime's own one-off work
        // (tiered compilation) can land in one of them, so the quietest of three is the figure.
        long quietest = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 60; i++)
            {
                // Called directly rather than through host.Step, so the host's own work stays out
                // of the figure.
                e.Simulate(Dt);
                context.List.Clear();
                e.Draw(context);
            }
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, quietest);
        Assert.True(context.List.Count > 20);
    }
}
