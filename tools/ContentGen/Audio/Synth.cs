namespace CaseCraft.ContentGen.Audio;

/// <summary>Oscillators, envelopes and buffer operations shared by every sound.</summary>
internal static class Synth
{
    public const int SampleRate = 44100;
    public const double TwoPi = 2 * Math.PI;

    /// <summary>Peak level every file is normalised to (-3 dBFS).</summary>
    public static readonly float TargetPeak = (float)Math.Pow(10, -3 / 20.0);

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Time(int index) => index / (double)SampleRate;

    public static double Midi(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);

    public static double Sine(double freq, double t) => Math.Sin(TwoPi * freq * t);

    /// <summary>Linear attack then exponential decay with time constant <paramref name="decay"/>.</summary>
    public static double Perc(double t, double attack, double decay) =>
        t < 0 ? 0 : t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Raised-cosine fade: 0 at <paramref name="t"/> = 0, 1 from <paramref name="length"/> on.</summary>
    public static double FadeIn(double t, double length) =>
        t <= 0 ? 0 : t >= length ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * t / length);

    /// <summary>Attack, hold until <paramref name="length"/>, then release; zero after the release.</summary>
    public static double Gate(double t, double attack, double length, double release) =>
        FadeIn(t, attack) * (t < length ? 1 : 1 - FadeIn(t - length, release));

    /// <summary>Adds <paramref name="voice"/> into <paramref name="buffer"/>, wrapping past the end when looping.</summary>
    public static void Mix(float[] buffer, int start, float[] voice, double gain, bool wrap)
    {
        for (int i = 0; i < voice.Length; i++)
        {
            int j = start + i;
            if (wrap)
                j %= buffer.Length;
            else if (j >= buffer.Length)
                break;
            buffer[j] += (float)(voice[i] * gain);
        }
    }

    /// <summary>
    /// Runs a stateful filter over a periodic signal twice and keeps the second pass, so the filter's state at the
    /// end matches its state at the start and the result loops without a seam.
    /// </summary>
    public static float[] Circular(float[] input, Func<int, float, float> step)
    {
        var output = new float[input.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < input.Length; i++)
            {
                float y = step(i, input[i]);
                if (pass == 1)
                    output[i] = y;
            }
        }
        return output;
    }

    public static float[] WhiteNoise(int length, ulong seed)
    {
        var rng = new Rng(seed);
        var noise = new float[length];
        for (int i = 0; i < length; i++)
            noise[i] = rng.Noise();
        return noise;
    }

    /// <summary>Fades the last few milliseconds of a one-shot to silence.</summary>
    public static float[] FadeTail(float[] buffer, double seconds = 0.008)
    {
        int n = Math.Min(buffer.Length, Samples(seconds));
        for (int i = 0; i < n; i++)
            buffer[buffer.Length - 1 - i] *= (float)FadeIn(i / (double)n, 1);
        return buffer;
    }

    public static float[] RemoveDc(float[] buffer)
    {
        double mean = buffer.Average(s => (double)s);
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] -= (float)mean;
        return buffer;
    }

    public static float[] Normalize(float[] buffer)
    {
        float peak = buffer.Max(Math.Abs);
        if (peak > 0)
        {
            float k = TargetPeak / peak;
            for (int i = 0; i < buffer.Length; i++)
                buffer[i] *= k;
        }
        return buffer;
    }
}
