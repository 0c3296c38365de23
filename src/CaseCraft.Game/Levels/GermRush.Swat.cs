using System.Globalization;
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Levels;

public sealed partial class GermRush
{
    /// <summary>
    /// Every this many squashes in a chain, the germ nearest the mascot is splashed too; from the
    /// second step of a chain on, the two nearest, so a chain kept alive pays more.
    /// </summary>
    public const int ComboSplashEvery = 3;

    /// <summary>The most germs one step of a chain splashes.</summary>
    public const int MostSplashed = 3;

    /// <summary>
    /// Added to Reach, so a swat counts once it touches a germ's or sparkle's edge, not only its
    /// centre.
    /// </summary>
    private const float GermRadius = 30f;
    private const float ComboShown = 0.9f;
    private const float RingShown = 0.25f;

    private float _readyAt;
    private float _lastSquash = float.NegativeInfinity;
    private Vector2 _lastSwat = new(float.NaN, float.NaN);
    private float _comboLeft;
    private float _ringLeft;
    private Vector2? _waiting;

    /// <summary>How far from the pointer a swat squashes, in reference pixels.</summary>
    public float Reach { get; private set; }

    /// <summary>Seconds of game time before the mascot can swat again.</summary>
    public float SwatInterval { get; private set; }

    /// <summary>Seconds within which the next squash carries the chain on.</summary>
    public float ComboWindow { get; private set; }

    /// <summary>Squashes in the current chain.</summary>
    public int Chain { get; private set; }

    private float HopSpeed { get; set; }

    private void ApplyStats()
    {
        var characters = SharedCollections.Characters;
        int index = controller == null ? 0 : Math.Clamp(controller.currentPlayer, 0, characters.Count - 1);
        var c = characters[index];
        Reach = 5f + c.Reach * 0.4f;
        SwatInterval = 0.55f - c.Speed * 0.0035f;
        ComboWindow = 0.25f + c.Combo * 0.008f;
        HopSpeed = 600f + c.Speed * 12f;
    }

    // A press swats where it lands, or as soon as the mascot is ready again (the last press
    // waiting counts); a held pointer swats again once it has moved on and the mascot is ready.
    private void Swat(Vector2 point, bool press)
    {
        if (controller == null || controller.IsSettled || Time.timeScale == 0f) return;
        if (Time.time < _readyAt)
        {
            if (press) _waiting = point;
            return;
        }
        _waiting = null;
        if (!press && !float.IsNaN(_lastSwat.X) && Vector2.Distance(point, _lastSwat) < Reach * 0.5f) return;
        _readyAt = Time.time + SwatInterval;
        _lastSwat = point;
        _mascotTarget = OnCase(point);
        ShowRing(point);

        int squashed = 0;
        bool struck = false;
        foreach (var germ in _germs)
        {
            if (!germ.IsCrawling || Distance(germ, point) > Reach + GermRadius) continue;
            struck = true;
            if (germ.Hit()) squashed++;
        }
        int taken = 0;
        foreach (var sparkle in _sparkles)
            if (sparkle.IsAvailable && Distance(sparkle, point) <= Reach + GermRadius && sparkle.Collect()) taken++;

        var game = GameManager.Instance;
        game.totalKills += squashed;
        game.objectivesAchieved += taken;
        if (taken > 0) sparkleSound?.PlayOneShot(sparkleSound.clip);
        if (struck) Burst(point, squashed);
        if (squashed > 0) Chained(squashed);
        ShowKills();
        CheckCleared();
    }

    private void SwatWaiting()
    {
        if (_waiting is { } point && Time.time >= _readyAt) Swat(point, press: true);
    }

    private void Chained(int squashed)
    {
        bool inTime = Time.time - _lastSquash <= ComboWindow;
        _lastSquash = Time.time;
        int before = inTime ? Chain : 0;
        Chain = before + squashed;
        if (Chain < 2) return;
        ShowCombo($"Combo x{Chain.ToString(CultureInfo.InvariantCulture)}!");
        for (int step = before / ComboSplashEvery + 1; step <= Chain / ComboSplashEvery; step++)
            for (int i = 0; i < Math.Min(step, MostSplashed); i++) Splash();
    }

    // The combo's reward: the germ nearest the mascot is squashed wherever it is.
    private void Splash()
    {
        var from = _mascot != null ? new Vector2(_mascot.transform.position.X, _mascot.transform.position.Y) : _lastSwat;
        Germ? nearest = null;
        float best = float.MaxValue;
        foreach (var germ in _germs)
        {
            if (!germ.IsCrawling) continue;
            float d = Distance(germ, from);
            if (d < best) { best = d; nearest = germ; }
        }
        if (nearest == null) return;
        // Lets a single hit squash a tough germ too. The kill is not added to Chain, so a splash
        // cannot set off another.
        nearest.hits = 1;
        nearest.Hit();
        GameManager.Instance.totalKills += 1;
        comboSound?.PlayOneShot(comboSound.clip);
        Burst(new Vector2(nearest.transform.position.X, nearest.transform.position.Y), 1);
    }

    private void Burst(Vector2 at, int squashed)
    {
        if (squashBurst != null)
        {
            squashBurst.transform.position = new Vector3(at, 0);
            squashBurst.Emit(squashed > 0 ? 10 + 4 * squashed : 5);
        }
        if (squashed > 0) squashSound?.PlayOneShot(squashSound.clip);
        shake?.Kick(squashed > 0 ? 5f + 3f * squashed : 2f);
    }

    private void ShowCombo(string text)
    {
        if (comboText == null) return;
        comboText.text = text;
        comboText.gameObject.SetActive(true);
        comboText.transform.localScale = new Vector3(1.35f, 1.35f, 1f);
        _comboLeft = ComboShown;
    }

    private void FadeCombo()
    {
        if (comboText == null || _comboLeft <= 0f) return;
        _comboLeft -= Time.deltaTime;
        // Shrinks from 1.35 to 1 while the time left falls from 0.9 to 0.54 s, then stays at 1
        // until the text is hidden.
        float s = 1f + 0.35f * Math.Max(0f, _comboLeft - ComboShown * 0.6f) / (ComboShown * 0.4f);
        comboText.transform.localScale = new Vector3(s, s, 1f);
        if (_comboLeft <= 0f) comboText.gameObject.SetActive(false);
    }

    private void ShowRing(Vector2 at)
    {
        if (swatRing?.sprite is not { } sprite) return;
        swatRing.transform.position = new Vector3(at, 0);
        // Makes the ring's width twice Reach: with a Reach of 85 and a sprite 170 wide, the scale
        // is 1.
        float scale = Reach * 2f / sprite.size.X;
        swatRing.transform.localScale = new Vector3(scale, scale, 1f);
        swatRing.gameObject.SetActive(true);
        _ringLeft = RingShown;
    }

    private void FadeRing()
    {
        if (swatRing == null || _ringLeft <= 0f) return;
        _ringLeft -= Time.deltaTime;
        swatRing.color = Color.white.WithAlpha(Math.Max(0f, _ringLeft / RingShown) * 0.8f);
        if (_ringLeft <= 0f) swatRing.gameObject.SetActive(false);
    }

    private static float Distance(Component thing, Vector2 point)
    {
        var p = thing.transform.position;
        return Vector2.Distance(new Vector2(p.X, p.Y), point);
    }
}
