using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Levels;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Menus;

/// <summary>
/// Shows the player's coins: follows <see cref="SaveData.Coins"/>, except while one of
/// <see cref="counters"/> (a level's end panels) counts its bonus up, when it shows that count step
/// by step. The reward is saved before the count starts, so following the save alone would put
/// the badge ahead of the panel until the count ends. The text is rewritten only on a change (its
/// own or another writer's), so its layout is kept between frames.
/// </summary>
public sealed class MenuCoinsText : Behaviour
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
        if (coins == _shown && ReferenceEquals(coinsText.text, _written)) return;
        _shown = coins;
        _written = CoinText.Of(coins);
        coinsText.text = _written;
    }
}
