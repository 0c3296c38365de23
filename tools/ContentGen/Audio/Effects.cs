/*
 * Builds each sound in its own buffer, from a per-sample loop or from Instruments voices mixed at
 * set times, then fades the tail and normalizes. Fading comes first, so the peak is measured on
 * the finished shape. No state is kept between calls.
 */
using static CaseCraft.ContentGen.Audio.Synth;

namespace CaseCraft.ContentGen.Audio;

/// <summary>One-shot interface sounds.</summary>
internal static class Effects
{
    public static float[] Click()
    {
        var buf = new float[Samples(0.08)];
        var noise = WhiteNoise(buf.Length, 11);
        var lp = new Biquad(FilterKind.LowPass, 2500);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = Time(i);
            // The pitch drops from 900 Hz towards 360 Hz with a 12 ms time constant.
            phase += TwoPi * (360 + 540 * Math.Exp(-t / 0.012)) / SampleRate;
            double body = Math.Sin(phase) * Perc(t, 0.0015, 0.016);
            double tick = lp.Process(noise[i]) * Perc(t, 0.0005, 0.003) * 0.5;
            buf[i] = (float)(body + tick);
        }
        return Normalize(FadeTail(buf));
    }

    public static float[] Pop()
    {
        var buf = new float[Samples(0.13)];
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = Time(i);
            // A bubble's pitch rises as it collapses.
            double freq = 380 * Math.Pow(4, Math.Min(t / 0.045, 1));
            phase += TwoPi * freq / SampleRate;
            // The overtone uses twice the same running phase, so it stays locked to the tone while
            // the pitch sweeps from 380 to 1520 Hz.
            double tone = Math.Sin(phase) + 0.15 * Math.Sin(2 * phase);
            buf[i] = (float)(tone * Perc(t, 0.0012, 0.028));
        }
        return Normalize(FadeTail(buf));
    }

    public static float[] Coin()
    {
        var buf = new float[Samples(0.6)];
        Mix(buf, 0, Instruments.Bell(Midi(83), 0.07, 0.08, 0.03), 0.7, wrap: false);
        // Starts while the first bell, 0.1 s long with its release, is still sounding, and ends at
        // 0.575 s of 0.6 s.
        Mix(buf, Samples(0.075), Instruments.Bell(Midi(88), 0.4, 0.16, 0.1), 1.0, wrap: false);
        return Normalize(FadeTail(buf));
    }

    public static float[] Whoosh()
    {
        const double length = 0.3;
        var buf = new float[Samples(length)];
        var noise = WhiteNoise(buf.Length, 22);
        var bp = new Biquad(FilterKind.BandPass, 400, 1.1);
        var lp = new Biquad(FilterKind.LowPass, 5000);
        for (int i = 0; i < buf.Length; i++)
        {
            double u = Time(i) / length;
            // The centre rises from 350 to 2800 Hz, gets there at about 0.21 s and then stays.
            bp.Set(FilterKind.BandPass, 350 * Math.Pow(8, Math.Sin(Math.PI * 0.5 * Math.Min(u * 1.4, 1))), 1.1);
            // The envelope is zero at both ends. The 0.75 power moves its peak ahead of the
            // middle, to about 0.12 s.
            double env = Math.Pow(Math.Sin(Math.PI * Math.Pow(u, 0.75)), 2);
            buf[i] = (float)(lp.Process(bp.Process(noise[i])) * env);
        }
        return Normalize(FadeTail(buf));
    }

    public static float[] Success()
    {
        var buf = new float[Samples(0.75)];
        int[] arpeggio = [72, 76, 79, 84];
        for (int n = 0; n < arpeggio.Length; n++)
            Mix(buf, Samples(0.08 * n), Instruments.Bell(Midi(arpeggio[n]), 0.18, 0.22, 0.08), 0.6, wrap: false);
        // One 0.08 s step after the last arpeggio note at 0.24 s, so the chord keeps the rhythm.
        int start = Samples(0.32);
        foreach (int note in new[] { 79, 84, 88 })
            Mix(buf, start, Instruments.Bell(Midi(note), 0.3, 0.3, 0.1), 0.45, wrap: false);
        Mix(buf, 0, Instruments.Pad(Midi(60), 0.4, 0.08, 0.3), 0.25, wrap: false);
        return Normalize(FadeTail(buf, 0.02));
    }
}
