namespace CaseCraft.Game.State;

/// <summary>What a finished rewarded video grants.</summary>
public enum RewardType
{
    none = 0,
    SelectionItem = 1,
    Coins = 2,
    DoubleReward = 3,
}
