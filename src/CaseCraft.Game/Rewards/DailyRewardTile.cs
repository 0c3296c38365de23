using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Rewards;

/// <summary>Scene references of one day of the calendar.</summary>
[Serializable]
public sealed class DailyRewardTile : ICopiedWithOwner
{
    /// <summary>The tile; its sprite shows whether the day is the next one to claim.</summary>
    public Image? tile;
    public Sprite? normalSprite;
    public Sprite? nextSprite;

    /// <summary>The tick over a claimed day.</summary>
    public GameObject? claimedMark;

    /// <summary>The "Next" ribbon over the day that is claimed next.</summary>
    public GameObject? nextMark;
}
