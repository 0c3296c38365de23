namespace CaseCraft.Engine.Tweening;

/// <summary>The ease curves: progress t in [0, 1] to eased progress (which may leave [0, 1] in between).</summary>
public static class Easing
{
    // Overshoot of the back eases: about 10 % past the end.
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.spring => Spring(t),
            Ease.easeOutBack => 1f - InBack(1f - t),
            Ease.easeInBack => InBack(t),
            Ease.easeInBounce => 1f - OutBounce(1f - t),
            Ease.easeOutBounce => OutBounce(t),
            Ease.easeOutElastic => 1f - InElastic(1f - t),
            Ease.easeInElastic => InElastic(t),
            _ => t,
        };
    }

    /// <summary>Reads an ease by its name, ignoring case ("easeOutBack", "easeoutback").</summary>
    public static bool TryParse(string? name, out Ease ease) =>
        Enum.TryParse(name, ignoreCase: true, out ease) && Enum.IsDefined(ease) && !int.TryParse(name, out _);

    // A damped swing that settles on the end: four and a half half-waves, dying out by the end.
    private static float Spring(float t) => 1f - MathF.Cos(t * MathF.PI * 4.5f) * MathF.Exp(-6f * t);

    private static float InBack(float t) => t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    // Three rebounds of falling height after the first arrival at 1 / 2.75 of the time.
    private static float OutBounce(float t)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return k * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return k * t * t + 0.9375f; }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }

    // A growing wave (period 0.3) that reaches 1 at t = 1.
    private static float InElastic(float t)
    {
        const float period = 0.3f;
        float s = period / 4f;
        float u = t - 1f;
        return -MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * (2f * MathF.PI) / period);
    }
}
