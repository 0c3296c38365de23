using System.Numerics;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Menus;

/// <summary>
/// The short celebration of something just opened: "Unlocked!" pops up over it while sparkles fly
/// out and fade, with a sound, then it hides by itself. It runs in real time (it also plays over a
/// paused game) and takes no presses, so the next tap reaches what was opened.
/// </summary>
public sealed class UnlockCelebration : Behaviour
{
    /// <summary>Seconds of real time it shows.</summary>
    public const float Duration = 1.4f;

    private const float PopTime = 0.25f, FadeTime = 0.35f, Flight = 170f;

    public Graphic? badge;
    public Text? label;
    public Graphic[] sparkles = [];
    public AudioSource? sound;

    private float _age = -1f;

    /// <summary>Starts it over <paramref name="opened"/> (at its centre), from the beginning if it was showing.</summary>
    public void Play(Transform opened)
    {
        transform.position = opened.position;
        transform.SetAsLastSibling();
        gameObject.SetActive(true);
        _age = 0f;
        sound?.Play();
        Pose();
    }

    protected override void Update()
    {
        if (_age < 0f) return;
        _age += Time.unscaledDeltaTime;
        if (_age >= Duration)
        {
            _age = -1f;
            gameObject.SetActive(false);
            return;
        }
        Pose();
    }

    private void Pose()
    {
        float t = _age / Duration;
        float fade = Math.Clamp((Duration - _age) / FadeTime, 0f, 1f);
        if (badge != null)
        {
            // Grows past its size, then settles.
            float pop = _age < PopTime ? 0.5f + 0.7f * (_age / PopTime) : 1.2f - 0.2f * Math.Min(1f, (_age - PopTime) / PopTime);
            badge.transform.localScale = new Vector3(pop, pop, 1f);
            badge.color = badge.color.WithAlpha(fade);
        }
        if (label != null) label.color = label.color.WithAlpha(fade);
        float flown = 1f - (1f - t) * (1f - t);
        for (int i = 0; i < sparkles.Length; i++)
        {
            float angle = MathF.Tau * i / sparkles.Length + 0.4f;
            float r = 30f + Flight * flown * (i % 2 == 0 ? 1f : 0.7f);
            var s = sparkles[i];
            s.transform.localPosition = new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0);
            s.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t * 3f);
            float size = 1f - 0.5f * t;
            s.transform.localScale = new Vector3(size, size, 1f);
            s.color = s.color.WithAlpha(Math.Min(fade, 1f - t * 0.5f));
        }
    }
}
