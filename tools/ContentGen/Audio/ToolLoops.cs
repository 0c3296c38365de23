/*
 * Renders four one-second loops by shaping filtered noise with periodic envelopes and, in some,
 * adding short one-shot hits or sine tones. Noise goes through Circular so that filter state
 * carries over the loop point, and hits are added with Mix in wrap mode. Each layer of noise is
 * divided by its own peak before weighting, so the mix factors are comparable. Every method ends
 * by removing the mean and normalising, and fixed seeds select the noise.
 */
using static CaseCraft.ContentGen.Audio.Synth;

namespace CaseCraft.ContentGen.Audio;

/// <summary>
/// Loops of the decorating tools, built like <see cref="Loops"/>: whole cycles per loop, circular filtering and
/// wrap-around mixing, so each joins end to start.
/// </summary>
internal static class ToolLoops
{
    /// <summary>Soft sponge rub: three strokes a second, a damp low squish under a brighter scrub.</summary>
    public static float[] ClothRub()
    {
        // Must be a whole number, so that the sweep and the envelope finish complete cycles at the
        // loop point.
        const double length = 1.0, strokes = 3;
        var bp = new Biquad(FilterKind.BandPass, 1100, 0.8);
        var lp = new Biquad(FilterKind.LowPass, 3200);
        // The filters live outside the lambda because their state has to survive from the first
        // pass of Circular into the second. The centre frequency swings between 850 and 1450 Hz,
        // once per stroke.
        var scrub = Circular(WhiteNoise(Samples(length), 61), (i, x) =>
        {
            double u = Time(i) / length;
            bp.Set(FilterKind.BandPass, 1150 + 300 * Math.Sin(TwoPi * strokes * u), 0.8);
            return lp.Process(bp.Process(x));
        });
        var squish = Circular(WhiteNoise(scrub.Length, 62), Loops.Smoother(FilterKind.LowPass, 320));
        var grain = Circular(WhiteNoise(scrub.Length, 63), Loops.Smoother(FilterKind.LowPass, 40));
        float squishPeak = squish.Max(Math.Abs), grainPeak = grain.Max(Math.Abs), scrubPeak = scrub.Max(Math.Abs);
        var output = new float[scrub.Length];
        for (int i = 0; i < output.Length; i++)
        {
            double u = Time(i) / length;
            // Squaring the sine gives three humps per loop: zero at u = 0, 1/3 and 2/3, full at
            // 1/6, 1/2 and 5/6.
            double stroke = Math.Pow(Math.Sin(Math.PI * strokes * u), 2);
            // Slow noise wobbles the level between 0.6 and 1.0.
            double texture = 0.8 + 0.2 * grain[i] / grainPeak;
            // The squish is scaled by stroke twice, so it vanishes between strokes while the scrub
            // stays at a fifth of its level.
            output[i] = (float)((0.2 + 0.8 * stroke) * texture * (scrub[i] / scrubPeak * 0.7 + squish[i] / squishPeak * 0.45 * stroke));
        }
        // The mean goes first because subtracting it shifts the peak that Normalize measures.
        return Normalize(RemoveDc(output));
    }

    /// <summary>Trigger sprayer: three "psst" bursts a second over a faint mist, each with a small pump click.</summary>
    public static float[] WaterSpray()
    {
        const double length = 1.0;
        const int bursts = 3;
        var hp = new Biquad(FilterKind.HighPass, 2800, 0.7);
        var bp = new Biquad(FilterKind.BandPass, 6500, 0.5);
        var hiss = Circular(WhiteNoise(Samples(length), 71), (_, x) => bp.Process(hp.Process(x)));
        float hissPeak = hiss.Max(Math.Abs);
        var output = new float[hiss.Length];
        for (int i = 0; i < output.Length; i++)
        {
            // Time since the current burst began, restarting every third of a second: 0.5 s
            // becomes about 0.167 s.
            double t = Time(i) % (length / bursts);
            // Rises over 12 ms, holds until 0.1 s, then decays; about 2% is left when the next
            // burst restarts it from zero.
            double burst = FadeIn(t, 0.012) * (t < 0.1 ? 1 : Math.Exp(-(t - 0.1) / 0.06));
            output[i] = (float)(hiss[i] / hissPeak * (0.1 + 0.9 * burst));
        }
        var click = new float[Samples(0.012)];
        var tick = WhiteNoise(click.Length, 72);
        // A one-shot needs no circular pass: Perc starts it from zero and it decays within its 12
        // ms.
        var clickLp = new Biquad(FilterKind.BandPass, 1300, 1.5);
        for (int i = 0; i < click.Length; i++)
            click[i] = (float)(clickLp.Process(tick[i]) * Perc(Time(i), 0.0005, 0.003));
        // Clicks land on the burst starts, at samples 0, 14700 and 29400.
        for (int k = 0; k < bursts; k++)
            Mix(output, Samples(k * length / bursts), click, 1.2, wrap: true);
        return Normalize(RemoveDc(output));
    }

    /// <summary>Airy hair-dryer blow: broad airflow with a gentle swirl and a light 150 Hz motor.</summary>
    public static float[] DryerBlow()
    {
        const double length = 1.0;
        var air = Circular(WhiteNoise(Samples(length), 81), Loops.Smoother(FilterKind.LowPass, 2400));
        var bp = new Biquad(FilterKind.BandPass, 700, 0.9);
        var rush = Circular(WhiteNoise(air.Length, 82), (i, x) =>
        {
            // Two sweeps per loop, from 450 to 950 Hz, in step with the swirl below.
            bp.Set(FilterKind.BandPass, 700 + 250 * Math.Sin(TwoPi * 2 * Time(i)), 0.9);
            return bp.Process(x);
        });
        float airPeak = air.Max(Math.Abs), rushPeak = rush.Max(Math.Abs);
        var output = new float[air.Length];
        for (int i = 0; i < output.Length; i++)
        {
            double t = Time(i);
            double swirl = 1 + 0.1 * Math.Sin(TwoPi * 2 * t);
            // All frequencies are whole numbers of hertz, so each tone completes its cycles in one
            // second. The 5 Hz flutter multiplies only the 450 Hz term, moving its weight between
            // 0.02 and 0.06.
            double motor = 0.18 * Sine(150, t) + 0.08 * Sine(300, t) + 0.04 * Sine(450, t) * (1 + 0.5 * Math.Sin(TwoPi * 5 * t));
            output[i] = (float)((air[i] / airPeak * 0.8 + rush[i] / rushPeak * 0.5) * swirl + motor);
        }
        return Normalize(RemoveDc(output));
    }

    /// <summary>Roller on a fresh cover: low rolling rumble, a sticky crackle and a soft bump each quarter turn.</summary>
    public static float[] RollerRoll()
    {
        const double length = 1.0;
        var rumble = Circular(WhiteNoise(Samples(length), 91), Loops.Smoother(FilterKind.LowPass, 260));
        float rumblePeak = rumble.Max(Math.Abs);
        var output = new float[rumble.Length];
        for (int i = 0; i < output.Length; i++)
            output[i] = (float)(rumble[i] / rumblePeak * (0.75 + 0.25 * Math.Sin(TwoPi * 4 * Time(i))));

        // One generator supplies each crackle's position and then its gain, so an extra draw would
        // shift all later ones.
        var rng = new Rng(92);
        for (int k = 0; k < 45; k++)
        {
            var crackle = WhiteNoise(Samples(0.004), 100 + (ulong)k);
            // A new filter per crackle keeps the ringing of one out of the next.
            var hp = new Biquad(FilterKind.HighPass, 3000, 0.7);
            for (int i = 0; i < crackle.Length; i++)
                crackle[i] = (float)(hp.Process(crackle[i]) * Perc(Time(i), 0.0003, 0.0012));
            // A start in the last 4 ms runs past the end, so the remainder wraps to the beginning.
            Mix(output, rng.Next(output.Length), crackle, rng.Range(0.15f, 0.45f), wrap: true);
        }
        var bump = new float[Samples(0.06)];
        for (int i = 0; i < bump.Length; i++)
            bump[i] = (float)(Sine(85, Time(i)) * Perc(Time(i), 0.004, 0.02));
        // Bumps at samples 0, 11025, 22050 and 33075 match the four swells of the rumble.
        for (int k = 0; k < 4; k++)
            Mix(output, Samples(k * 0.25), bump, 0.5, wrap: true);
        return Normalize(RemoveDc(output));
    }
}
