using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Levels;

/// <summary>
/// The level's coin badge: the saved coins, except while an end panel counts its bonus up, when
/// it shows the panel's count step by step. The reward is saved before the count starts, so
/// following the save alone would put the badge ahead of the panel until the count ends.
/// </summary>
public sealed class LevelCoinsBadge : Behaviour
{
    public Text? coinsText;
    public CoinsAdder[] counters = [];

    private int _shown;
    private string? _written;

    protected override void LateUpdate()
    {
        if (coinsText == null) return;
        int coins = SaveData.Instance.Coins;
        foreach (var counter in counters)
            if (counter != null && counter.Counting is { } counting) coins = counting;
        // Rewritten only on a change (its own or another writer's), so its layout is kept between frames.
        if (coins == _shown && ReferenceEquals(coinsText.text, _written)) return;
        _shown = coins;
        _written = CoinText.Of(coins);
        coinsText.text = _written;
    }
}
