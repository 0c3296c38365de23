/*
 * Renders each sound into a new buffer, either sample by sample or by mixing in finished voices at
 * an offset and gain. The public methods all end by fading the tail and then normalizing, so the
 * gains inside a sound set only its balance, not its final level. Tones that sweep add up their
 * phase per sample, and noise and random draws start from constant seeds. Bubble is the voice that
 * GlueSquish and CoverDrop share.
 */
using static CaseCraft.ContentGen.Audio.Synth;

namespace CaseCraft.ContentGen.Audio;

/// <summary>One-shot sounds of the decorating mode.</summary>
internal static class DiyEffects
{
    /// <summary>Wet squeeze: a resonant noise formant that opens and closes, a rising blorp and two tiny bubbles.</summary>
    public static float[] GlueSquish()
    {
        const double length = 0.36;
        var buf = new float[Samples(length)];
        var noise = WhiteNoise(buf.Length, 111);
        var bp = new Biquad(FilterKind.BandPass, 300, 3);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = Time(i), u = t / 0.26;
            // The centre climbs from 250 Hz to 1350 Hz at 0.13 s and is back at 250 Hz by 0.26 s.
            // Min holds it there, as the sine would otherwise go negative and pull it lower.
            double formant = 250 + 1100 * Math.Sin(Math.PI * Math.Min(u, 1));
            bp.Set(FilterKind.BandPass, formant, 3);
            // The level holds until 0.2 s, then decays from exactly 1, so the two branches meet
            // without a step.
            double env = FadeIn(t, 0.02) * (t < 0.2 ? 1 : Math.Exp(-(t - 0.2) / 0.04));
            // Adds this sample's share of a cycle as the pitch rises from 160 to 380 Hz in 0.22 s.
            // Computing sin(2 * pi * f * t) with a moving f would bend the pitch wrongly.
            phase += TwoPi * (160 + 220 * Math.Min(t / 0.22, 1)) / SampleRate;
            double blorp = Math.Sin(phase) * FadeIn(t, 0.03) * Math.Exp(-t / 0.12);
            buf[i] = (float)(bp.Process(noise[i]) * env * 2.5 + blorp * 0.45);
        }
        Mix(buf, Samples(0.24), Bubble(900), 0.35, wrap: false);
        // A bubble lasts 0.06 s, so this one ends at 0.35 s, just inside the 0.36 s buffer.
        // Starting it later means a longer buffer.
        Mix(buf, Samples(0.29), Bubble(1250), 0.25, wrap: false);
        return Normalize(FadeTail(buf));
    }

    /// <summary>A soft landing: a low falling thud, a short felt tap and a small pop.</summary>
    public static float[] CoverDrop()
    {
        var buf = new float[Samples(0.32)];
        var noise = WhiteNoise(buf.Length, 121);
        var bp = new Biquad(FilterKind.BandPass, 500, 1.2);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = Time(i);
            // The pitch falls from 125 Hz towards 55 Hz and is near 81 Hz after 0.03 s.
            phase += TwoPi * (55 + 70 * Math.Exp(-t / 0.03)) / SampleRate;
            double thud = Math.Sin(phase) * Perc(t, 0.002, 0.07);
            double tap = bp.Process(noise[i]) * Perc(t, 0.001, 0.012);
            buf[i] = (float)(thud + tap * 0.8);
        }
        Mix(buf, Samples(0.035), Bubble(520), 0.35, wrap: false);
        return Normalize(FadeTail(buf));
    }

    /// <summary>Sparkly chime: a quick rising run of high bells over a shimmer of glinting partials.</summary>
    public static float[] Shine()
    {
        var buf = new float[Samples(1.3)];
        int[] run = [84, 88, 91, 96, 100];
        // Bells enter 55 ms apart but last 0.34 s with their release, so they overlap. The fifth
        // starts at 0.22 s and ends at 0.56 s.
        for (int n = 0; n < run.Length; n++)
            Mix(buf, Samples(0.055 * n), Instruments.Bell(Midi(run[n]), 0.22, 0.28, 0.12), 0.5, wrap: false);
        var rng = new Rng(131);
        // Each pass draws frequency, start and level in that order, so an added or moved draw
        // changes the glints that follow. The latest start is 0.75 s, which leaves room for the
        // 0.3 s glint.
        for (int k = 0; k < 18; k++)
        {
            double freq = rng.Range(2800, 6200);
            var glint = new float[Samples(0.3)];
            for (int i = 0; i < glint.Length; i++)
            {
                double t = Time(i);
                glint[i] = (float)(Sine(freq, t) * Perc(t, 0.002, 0.06));
            }
            Mix(buf, Samples(0.05 + rng.Range(0, 0.7f)), glint, rng.Range(0.05f, 0.14f), wrap: false);
        }
        Mix(buf, 0, Instruments.Pad(Midi(72), 0.5, 0.1, 0.5), 0.18, wrap: false);
        return Normalize(FadeTail(buf, 0.02));
    }

    /// <summary>Happy three-note hop up to a held top note.</summary>
    public static float[] StepDone()
    {
        var buf = new float[Samples(0.7)];
        (double At, int Note, double Length, double Gain)[] notes = [(0, 79, 0.09, 0.55), (0.09, 84, 0.09, 0.6), (0.18, 88, 0.09, 0.65), (0.27, 91, 0.28, 0.75)];
        // The top note ends at 0.27 + 0.28 + 0.1 = 0.65 s, within the 0.7 s buffer.
        foreach (var (at, note, len, gain) in notes)
            Mix(buf, Samples(at), Instruments.Bell(Midi(note), len, 0.2, 0.1), gain, wrap: false);
        Mix(buf, Samples(0.27), Instruments.Bass(Midi(55), 0.3), 0.25, wrap: false);
        return Normalize(FadeTail(buf, 0.02));
    }

    /// <summary>Light, bright UI tap, higher and shorter than the menu click.</summary>
    public static float[] Tap()
    {
        var buf = new float[Samples(0.06)];
        var noise = WhiteNoise(buf.Length, 141);
        var hp = new Biquad(FilterKind.HighPass, 4000);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = Time(i);
            phase += TwoPi * (1000 + 600 * Math.Exp(-t / 0.006)) / SampleRate;
            // The noise dies out about five times faster than the tone, so it colours only the
            // attack.
            buf[i] = (float)(Math.Sin(phase) * Perc(t, 0.001, 0.01) + hp.Process(noise[i]) * Perc(t, 0.0003, 0.002) * 0.4);
        }
        return Normalize(FadeTail(buf));
    }

    /// <summary>Tiny bubble: pitch rising as it collapses.</summary>
    private static float[] Bubble(double start)
    {
        var v = new float[Samples(0.06)];
        double phase = 0;
        for (int i = 0; i < v.Length; i++)
        {
            double t = Time(i);
            // The frequency grows to 2.5 times its start in 30 ms and then holds: 900 Hz ends at
            // 2250 Hz.
            phase += TwoPi * start * Math.Pow(2.5, Math.Min(t / 0.03, 1)) / SampleRate;
            v[i] = (float)(Math.Sin(phase) * Perc(t, 0.001, 0.015));
        }
        return v;
    }
}
