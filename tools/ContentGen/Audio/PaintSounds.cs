using static CaseCraft.ContentGen.Audio.Synth;

namespace CaseCraft.ContentGen.Audio;

/// <summary>Sounds of the painting-and-sticker mode and of unlocking styles.</summary>
internal static class PaintSounds
{
    /// <summary>
    /// Soft bristles on plastic: two strokes a second of breathy band-passed noise with a faint wet smear under it.
    /// Built like the tool loops (whole cycles, circular filtering), so it joins end to start.
    /// </summary>
    public static float[] BrushLoop()
    {
        const double length = 1.0, strokes = 2;
        var bp = new Biquad(FilterKind.BandPass, 2400, 0.7);
        var lp = new Biquad(FilterKind.LowPass, 5200);
        var bristles = Circular(WhiteNoise(Samples(length), 201), (i, x) =>
        {
            double u = Time(i) / length;
            bp.Set(FilterKind.BandPass, 2400 + 700 * Math.Sin(TwoPi * strokes * u), 0.7);
            return lp.Process(bp.Process(x));
        });
        var smear = Circular(WhiteNoise(bristles.Length, 202), Loops.Smoother(FilterKind.LowPass, 450));
        float bristlePeak = bristles.Max(Math.Abs), smearPeak = smear.Max(Math.Abs);
        var output = new float[bristles.Length];
        for (int i = 0; i < output.Length; i++)
        {
            double u = Time(i) / length;
            double stroke = Math.Pow(Math.Sin(Math.PI * strokes * u), 2);
            output[i] = (float)((0.3 + 0.7 * stroke) * bristles[i] / bristlePeak * 0.6 + stroke * smear[i] / smearPeak * 0.3);
        }
        return Normalize(RemoveDc(output));
    }

    /// <summary>A sticker pressed down: a papery tap, a soft low thump and a small happy pop.</summary>
    public static float[] StickerDrop()
    {
        var buf = new float[Samples(0.25)];
        var noise = WhiteNoise(buf.Length, 211);
        var bp = new Biquad(FilterKind.BandPass, 2600, 1.4);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = Time(i);
            phase += TwoPi * (140 + 120 * Math.Exp(-t / 0.02)) / SampleRate;
            double thump = Math.Sin(phase) * Perc(t, 0.002, 0.04);
            double tap = bp.Process(noise[i]) * Perc(t, 0.0005, 0.01);
            buf[i] = (float)(thump * 0.7 + tap * 1.4);
        }
        Mix(buf, Samples(0.03), Pop(700, 0.05), 0.5, wrap: false);
        return Normalize(FadeTail(buf));
    }

    /// <summary>A split ring closing: a short click, then two bright, slightly out-of-tune metal pings.</summary>
    public static float[] KeychainSnap()
    {
        var buf = new float[Samples(0.45)];
        var noise = WhiteNoise(buf.Length, 221);
        var hp = new Biquad(FilterKind.HighPass, 3500);
        for (int i = 0; i < buf.Length; i++)
        {
            double t = Time(i);
            buf[i] = (float)(hp.Process(noise[i]) * Perc(t, 0.0003, 0.004) * 0.3);
        }
        Mix(buf, Samples(0.004), Ping(2950, 0.12), 0.45, wrap: false);
        Mix(buf, Samples(0.07), Ping(3720, 0.16), 0.35, wrap: false);
        return Normalize(FadeTail(buf));
    }

    /// <summary>A tiny dry tick for each step of a slider.</summary>
    public static float[] SliderTick()
    {
        var buf = new float[Samples(0.035)];
        var noise = WhiteNoise(buf.Length, 231);
        var bp = new Biquad(FilterKind.BandPass, 3200, 2);
        for (int i = 0; i < buf.Length; i++)
        {
            double t = Time(i);
            buf[i] = (float)(Sine(1800, t) * Perc(t, 0.0005, 0.004) * 0.6 + bp.Process(noise[i]) * Perc(t, 0.0003, 0.003));
        }
        return Normalize(FadeTail(buf));
    }

    /// <summary>
    /// Two-second fanfare: brassy pickup notes climb to a held C major chord over a timpani roll and a cymbal
    /// swell, with a sparkle of bells on top.
    /// </summary>
    public static float[] Celebration()
    {
        var buf = new float[Samples(2.0)];
        (double At, int Note, double Length)[] call = [(0, 67, 0.11), (0.13, 67, 0.11), (0.26, 67, 0.11), (0.39, 72, 0.3), (0.72, 76, 0.14), (0.88, 79, 0.9)];
        foreach (var (at, note, len) in call)
            Mix(buf, Samples(at), Brass(Midi(note), len), 0.5, wrap: false);
        foreach (int note in new[] { 60, 64, 67 })
            Mix(buf, Samples(0.88), Brass(Midi(note), 0.9), 0.28, wrap: false);
        Mix(buf, Samples(0.88), Instruments.Bass(Midi(48), 0.9), 0.5, wrap: false);
        for (int k = 0; k < 14; k++)
            Mix(buf, Samples(0.36 + k * 0.038), Timpani(Midi(43)), 0.12 + 0.02 * k, wrap: false);
        Mix(buf, Samples(0.88), Timpani(Midi(36)), 0.7, wrap: false);
        Mix(buf, Samples(0.6), Cymbal(1.5), 0.35, wrap: false);
        int[] sparkle = [84, 88, 91, 96, 100, 103];
        for (int n = 0; n < sparkle.Length; n++)
            Mix(buf, Samples(0.92 + 0.06 * n), Instruments.Bell(Midi(sparkle[n]), 0.2, 0.3, 0.12), 0.22, wrap: false);
        return Normalize(FadeTail(buf, 0.05));
    }

    /// <summary>Something new to play with: a magic upward glissando of bells into a warm chord and shimmer.</summary>
    public static float[] Unlock()
    {
        var buf = new float[Samples(1.2)];
        int[] run = [72, 76, 79, 83, 84, 88, 91, 95, 96];
        for (int n = 0; n < run.Length; n++)
            Mix(buf, Samples(0.035 * n), Instruments.Bell(Midi(run[n]), 0.12, 0.15, 0.08), 0.35, wrap: false);
        foreach (int note in new[] { 72, 76, 79, 84 })
            Mix(buf, Samples(0.33), Instruments.Bell(Midi(note), 0.55, 0.5, 0.2), 0.35, wrap: false);
        Mix(buf, Samples(0.3), Instruments.Pad(Midi(60), 0.5, 0.05, 0.35), 0.3, wrap: false);
        var rng = new Rng(241);
        for (int k = 0; k < 14; k++)
            Mix(buf, Samples(0.32 + rng.Range(0, 0.6f)), Ping(rng.Range(3200, 6800), 0.05), rng.Range(0.04f, 0.1f), wrap: false);
        return Normalize(FadeTail(buf, 0.03));
    }

    /// <summary>Bright brass-like tone: a stack of harmonics whose top opens up during the attack.</summary>
    internal static float[] Brass(double freq, double length)
    {
        var v = new float[Samples(length + 0.12)];
        for (int i = 0; i < v.Length; i++)
        {
            double t = Time(i), open = 1 - Math.Exp(-t / 0.04);
            double tone = 0;
            for (int h = 1; h <= 7; h++)
                tone += Sine(freq * h * (1 + 0.0008 * h), t) / h * Math.Pow(open, h - 1);
            double vibrato = 1 + 0.04 * Math.Sin(TwoPi * 5.5 * t) * Math.Min(t / 0.3, 1);
            v[i] = (float)(tone * 0.5 * vibrato * Gate(t, 0.012, length, 0.1));
        }
        return v;
    }

    /// <summary>Soft drum hit: a falling low sine with a felt-mallet thump.</summary>
    internal static float[] Timpani(double freq)
    {
        var v = new float[Samples(0.5)];
        var noise = WhiteNoise(v.Length, (ulong)freq);
        var lp = new Biquad(FilterKind.LowPass, 600);
        double phase = 0;
        for (int i = 0; i < v.Length; i++)
        {
            double t = Time(i);
            phase += TwoPi * freq * (1 + 0.25 * Math.Exp(-t / 0.03)) / SampleRate;
            v[i] = (float)(Math.Sin(phase) * Perc(t, 0.002, 0.16) + lp.Process(noise[i]) * Perc(t, 0.001, 0.02) * 0.6);
        }
        return v;
    }

    private static float[] Cymbal(double length)
    {
        var v = WhiteNoise(Samples(length), 251);
        var hp = new Biquad(FilterKind.HighPass, 5000, 0.6);
        for (int i = 0; i < v.Length; i++)
        {
            double t = Time(i);
            double swell = t < 0.28 ? FadeIn(t, 0.28) : Math.Exp(-(t - 0.28) / 0.35);
            v[i] = (float)(hp.Process(v[i]) * swell);
        }
        return v;
    }

    internal static float[] Ping(double freq, double decay)
    {
        var v = new float[Samples(decay * 6)];
        for (int i = 0; i < v.Length; i++)
        {
            double t = Time(i);
            v[i] = (float)((Sine(freq, t) + 0.4 * Sine(freq * 2.76, t) * Math.Exp(-t / (decay * 0.4))) * Perc(t, 0.0005, decay));
        }
        return v;
    }

    /// <summary>Bubble pop whose pitch rises as it collapses.</summary>
    internal static float[] Pop(double start, double length)
    {
        var v = new float[Samples(length)];
        double phase = 0;
        for (int i = 0; i < v.Length; i++)
        {
            double t = Time(i);
            phase += TwoPi * start * Math.Pow(3, Math.Min(t / (length * 0.5), 1)) / SampleRate;
            v[i] = (float)(Math.Sin(phase) * Perc(t, 0.001, length * 0.25));
        }
        return v;
    }
}
