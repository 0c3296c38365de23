using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Menus.Styles;

/// <summary>
/// One entry of the mode panel. <see cref="isLocked"/> seeds a new save; after that the saved
/// value replaces it.
/// </summary>
[Serializable]
public sealed class ItemValues : ICopiedWithOwner
{
    public ItemInfo? itemInfo;
    public bool isLocked;

    /// <summary>A locked entry opens by a rewarded video.</summary>
    public bool videoUnlock;

    /// <summary>A locked entry opens for <see cref="requiredCoins"/>; only when <see cref="videoUnlock"/> is false.</summary>
    public bool coinsUnlock;

    public int requiredCoins;
}
