using System.Globalization;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Menus;

/// <summary>Shows the player's coins; follows <see cref="SaveData.Coins"/> every frame.</summary>
public sealed class MenuCoinsText : Behaviour
{
    public Text? coinsText;

    protected override void LateUpdate()
    {
        if (coinsText != null) coinsText.text = SaveData.Instance.Coins.ToString("N0", CultureInfo.InvariantCulture);
    }
}
