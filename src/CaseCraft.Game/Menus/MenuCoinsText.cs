using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Menus;

/// <summary>Shows the player's coins; follows <see cref="SaveData.Coins"/>, rewriting the text only when they change.</summary>
public sealed class MenuCoinsText : Behaviour
{
    public Text? coinsText;

    private int? _shown;

    protected override void LateUpdate()
    {
        int coins = SaveData.Instance.Coins;
        if (coinsText == null || _shown == coins) return;
        coinsText.text = CoinText.Of(coins);
        _shown = coins;
    }
}
