using static CaseCraft.ContentGen.Audio.Synth;

namespace CaseCraft.ContentGen.Audio;

/// <summary>Single-note voices rendered to their own buffers; every one starts and ends at silence.</summary>
internal static class Instruments
{
    /// <summary>Soft mallet/bell: a sine with quickly fading upper partials.</summary>
    public static float[] Bell(double freq, double length, double decay = 0.45, double release = 0.12)
    {
        var v = new float[Samples(length + release)];
        for (int i = 0; i < v.Length; i++)
        {
            double t = Time(i);
            double tone = Sine(freq, t)
                + 0.35 * Sine(2 * freq, t) * Math.Exp(-t / 0.12)
                + 0.12 * Sine(3.01 * freq, t) * Math.Exp(-t / 0.06);
            v[i] = (float)(tone * Perc(t, 0.004, decay) * Gate(t, 0.001, length, release));
        }
        return v;
    }

    /// <summary>Warm sustained chord tone: two slightly detuned sines with a slow swell.</summary>
    public static float[] Pad(double freq, double length, double attack = 0.35, double release = 0.6)
    {
        var v = new float[Samples(length + release)];
        for (int i = 0; i < v.Length; i++)
        {
            double t = Time(i);
            double tone = 0.5 * (Sine(freq * 0.9985, t) + Sine(freq * 1.0015, t)) + 0.12 * Sine(2 * freq, t);
            v[i] = (float)(tone * Gate(t, attack, length, release));
        }
        return v;
    }

    public static float[] Bass(double freq, double length)
    {
        var v = new float[Samples(length + 0.1)];
        for (int i = 0; i < v.Length; i++)
        {
            double t = Time(i);
            double tone = Sine(freq, t) + 0.25 * Sine(2 * freq, t) * Math.Exp(-t / 0.2);
            v[i] = (float)(tone * Perc(t, 0.01, 0.7) * Gate(t, 0.001, length, 0.1));
        }
        return v;
    }

    /// <summary>Short high noise tick used as a gentle shaker.</summary>
    public static float[] Shaker(ulong seed)
    {
        var noise = WhiteNoise(Samples(0.09), seed);
        var hp = new Biquad(FilterKind.HighPass, 6000, 0.8);
        var v = new float[noise.Length];
        for (int i = 0; i < v.Length; i++)
        {
            double t = Time(i);
            v[i] = (float)(hp.Process(noise[i]) * Perc(t, 0.004, 0.022) * Gate(t, 0.001, 0.075, 0.015));
        }
        return v;
    }
}
