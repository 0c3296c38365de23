using static CaseCraft.ContentGen.Audio.Synth;

namespace CaseCraft.ContentGen.Audio;

/// <summary>Sounds of the timed challenge levels: squashing germs, the countdown and the two endings.</summary>
internal static class GameSounds
{
    /// <summary>A cartoon squelch: a wet noise burst whose formant drops, over a falling "bloop".</summary>
    public static float[] GermSquash()
    {
        var buf = new float[Samples(0.3)];
        var noise = WhiteNoise(buf.Length, 301);
        var bp = new Biquad(FilterKind.BandPass, 1800, 2.5);
        double phase = 0;
        for (int i = 0; i < buf.Length; i++)
        {
            double t = Time(i);
            bp.Set(FilterKind.BandPass, 300 + 1700 * Math.Exp(-t / 0.05), 2.5);
            double squelch = bp.Process(noise[i]) * FadeIn(t, 0.004) * Math.Exp(-t / 0.07);
            phase += TwoPi * (420 * Math.Exp(-t / 0.06) + 90) / SampleRate;
            double bloop = Math.Sin(phase) * Perc(t, 0.003, 0.07);
            buf[i] = (float)(squelch * 2.2 + bloop * 0.7);
        }
        Mix(buf, Samples(0.09), PaintSounds.Pop(500, 0.05), 0.3, wrap: false);
        return Normalize(FadeTail(buf));
    }

    /// <summary>Short level-won jingle: a bouncy major run up to a bright held chord.</summary>
    public static float[] LevelWin()
    {
        var buf = new float[Samples(1.4)];
        (double At, int Note, double Length)[] tune = [(0, 72, 0.1), (0.11, 76, 0.1), (0.22, 79, 0.1), (0.33, 84, 0.12), (0.47, 79, 0.1), (0.58, 84, 0.6)];
        foreach (var (at, note, len) in tune)
            Mix(buf, Samples(at), Instruments.Bell(Midi(note), len, 0.35, 0.12), 0.55, wrap: false);
        foreach (int note in new[] { 64, 67, 72 })
            Mix(buf, Samples(0.58), PaintSounds.Brass(Midi(note), 0.55), 0.2, wrap: false);
        Mix(buf, Samples(0.58), Instruments.Bass(Midi(48), 0.6), 0.4, wrap: false);
        Mix(buf, Samples(0.58), PaintSounds.Timpani(Midi(36)), 0.45, wrap: false);
        return Normalize(FadeTail(buf, 0.04));
    }

    /// <summary>Friendly "aww": three soft falling notes, the last one bending down, over a low pad. Sad but not harsh.</summary>
    public static float[] LevelLose()
    {
        var buf = new float[Samples(1.5)];
        (double At, int Note, double Length)[] tune = [(0, 67, 0.22), (0.26, 66, 0.22), (0.52, 65, 0.6)];
        foreach (var (at, note, len) in tune)
            Mix(buf, Samples(at), Droop(Midi(note), len, bend: at > 0.5), 0.5, wrap: false);
        Mix(buf, 0, Instruments.Pad(Midi(53), 0.9, 0.1, 0.4), 0.2, wrap: false);
        return Normalize(FadeTail(buf, 0.04));
    }

    /// <summary>Woodblock tick for each second of the countdown.</summary>
    public static float[] CountdownTick()
    {
        var buf = new float[Samples(0.12)];
        var noise = WhiteNoise(buf.Length, 311);
        var bp = new Biquad(FilterKind.BandPass, 2200, 4);
        for (int i = 0; i < buf.Length; i++)
        {
            double t = Time(i);
            double body = Sine(1150, t) * Perc(t, 0.0008, 0.018) + 0.4 * Sine(1730, t) * Perc(t, 0.0005, 0.01);
            buf[i] = (float)(body + bp.Process(noise[i]) * Perc(t, 0.0003, 0.004) * 0.8);
        }
        return Normalize(FadeTail(buf));
    }

    /// <summary>Muted horn-like note; with <paramref name="bend"/> it sags a semitone and wobbles as it fades.</summary>
    private static float[] Droop(double freq, double length, bool bend)
    {
        var v = new float[Samples(length + 0.2)];
        double phase = 0;
        for (int i = 0; i < v.Length; i++)
        {
            double t = Time(i);
            double f = freq * (bend ? Math.Pow(2, -Math.Min(t / length, 1) / 12) * (1 + 0.012 * Math.Sin(TwoPi * 6 * t)) : 1);
            phase += TwoPi * f / SampleRate;
            double tone = Math.Sin(phase) + 0.45 * Math.Sin(2 * phase) + 0.2 * Math.Sin(3 * phase);
            v[i] = (float)(tone * Gate(t, 0.03, length, 0.2));
        }
        return v;
    }
}
