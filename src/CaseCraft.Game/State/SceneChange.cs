using System.Globalization;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Tweening;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Ads;

namespace CaseCraft.Game.State;

/// <summary>
/// Leaving a scene through a loading bar, the one way every scene does it. The bar fills from 0
/// over <see cref="Seconds"/> of game time (or at <see cref="FillPerSecond"/>), then the scene
/// loads, synchronously or not; with <see cref="Interstitial"/> an ad break comes first: two waits
/// of <see cref="InterstitialWait"/>, the ad manager offered an interstitial between them. An asynchronous load
/// can drive the bar itself instead (<see cref="LoadShowingProgress"/>). Each scene's own routine,
/// under its given name, runs the parts it needs:
/// <code>StartCoroutine(new SceneChange(Scenes.MyMainMenu) { Bar = fillBar, Seconds = 3f }.Run());</code>
/// </summary>
public sealed class SceneChange
{
    /// <summary>Game seconds before and after the interstitial is offered.</summary>
    public const float InterstitialWait = 0.1f;

    private readonly string? _name;
    private readonly int _buildIndex;

    public SceneChange(string scene) => _name = scene;

    public SceneChange(Scenes scene) : this(scene.ToString()) { }

    /// <summary>A change to the scene at that position of the build's scene list.</summary>
    public SceneChange(int buildIndex) => _buildIndex = buildIndex;

    /// <summary>The bar; without one the change counts the fill all the same.</summary>
    public Image? Bar { get; init; }

    /// <summary>Game seconds the bar takes to fill.</summary>
    public float Seconds { get; init; } = 4f;

    /// <summary>When set, the fill added per game second instead of <see cref="Seconds"/>.</summary>
    public float? FillPerSecond { get; init; }

    public bool Async { get; init; }

    public bool Interstitial { get; init; }

    /// <summary>The whole way: the bar fills, then the interstitial if asked for, then the load.</summary>
    public IEnumerator<Wait> Run() => Whole().GetEnumerator();

    private IEnumerable<Wait> Whole()
    {
        foreach (var wait in Filling()) yield return wait;
        if (!Interstitial)
        {
            Load();
            yield break;
        }
        foreach (var wait in AdBreakThenLoad()) yield return wait;
    }

    /// <summary>The bar from 0 until it is full, a step each frame: the waits of a routine that goes on after it.</summary>
    public IEnumerable<Wait> Filling()
    {
        float fill = 0f;
        if (Bar != null) Bar.fillAmount = fill;
        while (fill < 1f)
        {
            fill = Advance(fill);
            if (Bar != null) Bar.fillAmount = fill;
            yield return Wait.ForFrame;
        }
    }

    /// <summary>One frame's step of the fill (clamped to 1), for a scene that fills its bar in its own Update.</summary>
    public float Advance(float fill) =>
        Math.Min(1f, fill + (FillPerSecond is { } rate ? Time.deltaTime * rate : Time.deltaTime / Seconds));

    /// <summary>
    /// The ad break's two waits, with the interstitial offered between them when <see cref="Interstitial"/>
    /// is set (without a gate; the ad manager may have none loaded), then the load.
    /// </summary>
    public IEnumerator<Wait> LoadAfterTheAdBreak() => AdBreakThenLoad().GetEnumerator();

    private IEnumerable<Wait> AdBreakThenLoad()
    {
        yield return Wait.ForSeconds(InterstitialWait);
        if (Interstitial) MyAdsManager.Instance?.ShowInterstitialAds();
        yield return Wait.ForSeconds(InterstitialWait);
        Load();
    }

    /// <summary>The bar tweened from 0 to full over <see cref="Seconds"/> with linear easing, then the load; at once without a bar.</summary>
    public void TweenThenLoad()
    {
        if (Bar == null)
        {
            Load();
            return;
        }
        Bar.fillAmount = 0f;
        Bar.TweenFill(1f, Seconds).SetEase(Ease.linear).OnComplete(Load);
    }

    /// <summary>
    /// Starts an asynchronous load and shows its progress on the bar and in <paramref name="percent"/>
    /// ("45%") each frame until it is done; from 0.9 on the bar is full and reads "100%".
    /// </summary>
    public IEnumerator<Wait> LoadShowingProgress(Text? percent) => ShowingProgress(percent).GetEnumerator();

    private IEnumerable<Wait> ShowingProgress(Text? percent)
    {
        var load = _name != null ? SceneManager.LoadSceneAsync(_name) : SceneManager.LoadSceneAsync(_buildIndex);
        while (!load.isDone)
        {
            float progress = load.progress;
            bool ready = progress >= 0.9f;
            if (percent != null)
                percent.text = ready ? "100%" : ((int)MathF.Floor(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
            if (Bar != null) Bar.fillAmount = ready ? 1f : progress;
            yield return Wait.ForFrame;
        }
    }

    public void Load()
    {
        if (_name == null) SceneManager.LoadScene(_buildIndex);
        else if (Async) SceneManager.LoadSceneAsync(_name);
        else SceneManager.LoadScene(_name);
    }
}
