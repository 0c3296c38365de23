/*
 * Shapes noise, and for the dryer also sine tones, into buffers whose end must meet their start.
 * Circular runs the filters, then a loop applies gains that depend only on the position in the
 * buffer. RemoveDc comes before Normalize, so the offset is gone when the peak is scaled. There is
 * no tail fade, as it would leave a dip at the join.
 */
using static CaseCraft.ContentGen.Audio.Synth;

namespace CaseCraft.ContentGen.Audio;

/// <summary>
/// Seamless tool loops. Every modulation completes a whole number of cycles per loop and noise is filtered
/// circularly, so the last sample flows into the first.
/// </summary>
internal static class Loops
{
    public static float[] Scrub()
    {
        // Keep strokes even: the brightness sweep runs strokes / 2 cycles, here 2, and must finish
        // whole.
        const double length = 1.0, strokes = 4;
        var noise = WhiteNoise(Samples(length), 33);
        var grain = Circular(WhiteNoise(noise.Length, 34), Smoother(FilterKind.LowPass, 30));
        // Dividing by the peak keeps the grain within -1 to 1, so its gain below stays between 0.5
        // and 1.
        float grainPeak = grain.Max(Math.Abs);
        var bp = new Biquad(FilterKind.BandPass, 1800, 0.9);
        var lp = new Biquad(FilterKind.LowPass, 4200);
        var output = Circular(noise, (i, x) =>
        {
            double u = Time(i) / length;
            // Alternate strokes rub a little brighter and darker, like a cloth going back and forth.
            bp.Set(FilterKind.BandPass, 1800 + 450 * Math.Sin(TwoPi * strokes / 2 * u), 0.9);
            return lp.Process(bp.Process(x));
        });
        for (int i = 0; i < output.Length; i++)
        {
            double u = Time(i) / length;
            // Each stroke is one hump of the rectified sine, with its peak at 0.125 s for the
            // first. The 0.18 floor keeps some sound between strokes.
            double stroke = 0.18 + 0.82 * Math.Pow(Math.Abs(Math.Sin(Math.PI * strokes * u)), 1.4);
            output[i] *= (float)(stroke * (0.75 + 0.25 * grain[i] / grainPeak));
        }
        return Normalize(RemoveDc(output));
    }

    public static float[] Spray()
    {
        const double length = 1.0;
        var noise = WhiteNoise(Samples(length), 44);
        var flutter = Circular(WhiteNoise(noise.Length, 45), Smoother(FilterKind.LowPass, 14));
        float flutterPeak = flutter.Max(Math.Abs);
        var hp1 = new Biquad(FilterKind.HighPass, 2600, 0.7);
        var hp2 = new Biquad(FilterKind.HighPass, 2600, 0.7);
        var lp = new Biquad(FilterKind.LowPass, 9500, 0.6);
        // Two high-passes in series cut the lows more steeply. They need separate instances
        // because each keeps its own history.
        var output = Circular(noise, (_, x) => lp.Process(hp2.Process(hp1.Process(x))));
        for (int i = 0; i < output.Length; i++)
        {
            double u = Time(i) / length;
            double swell = 0.88 + 0.12 * Math.Sin(TwoPi * 3 * u);
            output[i] *= (float)(swell * (0.8 + 0.2 * flutter[i] / flutterPeak));
        }
        return Normalize(RemoveDc(output));
    }

    public static float[] Dryer()
    {
        // Any rate used here must give a whole number when multiplied by 1.5: the 2 Hz tremolo
        // gives 3 cycles.
        const double length = 1.5;
        // 120 Hz and its partials, 960 Hz whine and 4 Hz wobble all complete whole cycles in 1.5 s.
        var air = Circular(WhiteNoise(Samples(length), 55), Smoother(FilterKind.LowPass, 1500));
        float airPeak = air.Max(Math.Abs);
        var output = new float[air.Length];
        for (int i = 0; i < output.Length; i++)
        {
            double t = Time(i);
            double wobble = 1 + 0.06 * Math.Sin(TwoPi * 4 * t);
            double hum = 0.5 * Sine(120, t) + 0.25 * Sine(240, t) + 0.12 * Sine(360, t);
            double whine = 0.06 * Sine(960, t) * (1 + 0.3 * Math.Sin(TwoPi * 2 * t));
            output[i] = (float)(air[i] / airPeak * 0.9 * wobble + hum * 0.35 + whine);
        }
        return Normalize(RemoveDc(output));
    }

    /// <summary>
    /// The returned delegate owns two chained filters and their history, so make a new one for each
    /// signal.
    /// </summary>
    internal static Func<int, float, float> Smoother(FilterKind kind, double frequency)
    {
        var a = new Biquad(kind, frequency);
        var b = new Biquad(kind, frequency);
        return (_, x) => b.Process(a.Process(x));
    }
}
