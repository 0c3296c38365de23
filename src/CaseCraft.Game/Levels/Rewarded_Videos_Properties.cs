using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Levels;

/// <summary>One offer of the offer wall: what its video grants, its panel and its button.</summary>
[Serializable]
public sealed class Rewarded_Videos_Properties : ICopiedWithOwner
{
    public enum RewardType { coinsBoost = 0, revivePlayer = 1, skipLevel = 2 }

    public RewardType rewardType;
    public GameObject? rewardPanel;
    public Button? AdVideoBtn;
}
