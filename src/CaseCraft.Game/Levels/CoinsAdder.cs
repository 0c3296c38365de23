using System.Globalization;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Levels;

/// <summary>
/// A coin counter that adds <see cref="addCoins"/> to the saved coins and counts the display up to
/// them in <see cref="doItrations"/> visible steps, 0.1 s of real time apart (so it counts on a
/// paused end panel), with a sound and an animation. Set <see cref="addNow"/> to start an addition.
/// </summary>
/// <remarks>
/// The whole reward is saved before the first step: a player who leaves the level or quits while
/// the total still counts up keeps every coin.
/// </remarks>
public sealed class CoinsAdder : Behaviour
{
    /// <summary>Seconds of real time between two steps.</summary>
    public const float StepDelay = 0.1f;

    public Text? coins;
    public int totalCoins;
    public int addCoins;
    public int doItrations = 10;
    public bool addNow;
    public bool resetNow;
    public AudioSource? coinSound;
    public GameObject? coinsAnim;

    /// <summary>The total shown while the display counts up; null before the first step and once the count ends.</summary>
    public int? Counting { get; private set; }

    protected override void Start()
    {
        LoadOnce.Run();
        Show(SaveData.Instance.Coins);
    }

    protected override void Update()
    {
        if (addNow)
        {
            totalCoins = SaveData.Instance.Coins;
            addNow = false;
            StartCoroutine(CoinsAddition());
            coinsAnim?.SetActive(true);
        }
        if (resetNow)
        {
            resetNow = false;
            ResetVlaues();
        }
    }

    // A count cut off (the panel hidden on leaving the level) leaves nothing counting.
    protected override void OnDisable() => Counting = null;

    public void ResetVlaues()
    {
        totalCoins = 0;
        addCoins = 0;
    }

    /// <summary>The steps an addition of <paramref name="coinsToAdd"/> takes: the step size, the number of steps, and the remainder added after them.</summary>
    public static (int Step, int Steps, int Remainder) Split(int coinsToAdd, int iterations)
    {
        int q = iterations == 0 ? 0 : coinsToAdd / iterations;
        if (q == 0) return (coinsToAdd > 0 ? 1 : 0, Math.Max(coinsToAdd, 0), 0);
        return (q, iterations, coinsToAdd - q * iterations);
    }

    private IEnumerator<Wait> CoinsAddition()
    {
        var (step, steps, remainder) = Split(addCoins, doItrations);
        SaveData.Instance.AddCoins(step * steps + remainder);
        coinSound?.Play();
        for (int i = 0; i < steps; i++)
        {
            totalCoins += step;
            Show(totalCoins);
            Counting = totalCoins;
            yield return Wait.ForSecondsRealtime(StepDelay);
        }
        totalCoins += remainder;
        Show(totalCoins);
        Counting = null;
        coinSound?.Stop();
        coinsAnim?.SetActive(false);
    }

    private void Show(int value)
    {
        if (coins != null) coins.text = CoinText.Of(value);
    }
}
