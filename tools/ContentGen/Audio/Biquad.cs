/*
 * Filters a signal one sample at a time from the last two inputs and outputs. Set changes only the
 * coefficients and keeps that history, so a sweep can retune between Process calls without a
 * restart. Use one instance per signal and feed it in order.
 */
namespace CaseCraft.ContentGen.Audio;

internal enum FilterKind { LowPass, HighPass, BandPass }

/// <summary>Second-order IIR filter (standard audio-cookbook coefficients); retune per sample for sweeps.</summary>
internal sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public Biquad(FilterKind kind, double frequency, double q = 0.7071) => Set(kind, frequency, q);

    public void Set(FilterKind kind, double frequency, double q)
    {
        // The clamp keeps the angle between 0 and pi, where the sine, and so alpha, stays above
        // zero.
        double w = 2 * Math.PI * Math.Clamp(frequency, 10, Synth.SampleRate * 0.45) / Synth.SampleRate;
        double cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double b0, b1, b2;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0;
                break;
            case FilterKind.HighPass:
                b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0;
                break;
            default:
                b0 = alpha; b1 = 0; b2 = -alpha;
                break;
        }
        double a0 = 1 + alpha;
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0;
        _a1 = -2 * cos / a0; _a2 = (1 - alpha) / a0;
    }

    public float Process(float x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // Older values move first, or they would be overwritten.
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return (float)y;
    }
}
