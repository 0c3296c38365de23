using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Rewards;

/// <summary>Scene references of the daily rewards panel and the timed gift on it.</summary>
[Serializable]
public class DailyRewards_UI : ICopiedWithOwner
{
    /// <summary>The panel ("DailyRewards"), a dialogue over the menu.</summary>
    public GameObject? panel;

    /// <summary>Days 1–7 in order.</summary>
    public DailyRewardTile[] tiles = [];

    /// <summary>Whether today's prize is ready, or how long until the next.</summary>
    public Text? statusText;

    /// <summary>What the last claim gave (and the new coin total).</summary>
    public Text? resultText;

    public Button? claimDaily;
    public Text? claimDailyLabel;

    public Text? giftCountdown;
    public Button? claimTimed;
    public Text? claimTimedLabel;

    /// <summary>The dot on the menu's button that says a prize is waiting.</summary>
    public GameObject? menuBadge;
}
