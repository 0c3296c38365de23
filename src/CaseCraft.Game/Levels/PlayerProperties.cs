using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Levels;

/// <summary>One character of the player selection, as the scene sets it.</summary>
[Serializable]
public sealed class PlayerProperties : ICopiedWithOwner
{
    public enum UnlockType { none = 0, withCoins = 2 }

    public string playerName = string.Empty;
    public int playerHealth;
    public int playerDamage;
    public int playerRange;

    /// <summary>Shown only while it is the current character.</summary>
    public GameObject? playerObject;

    /// <summary>The designed lock; replaced at start by the saved one.</summary>
    public bool isLocked;

    public UnlockType unlockType;
    public int unlockCoins;

    /// <summary>True exactly when <see cref="unlockType"/> is <see cref="UnlockType.withCoins"/>.</summary>
    public bool isCoinBased;

    /// <summary>The editing tools' hook for a hand change of <see cref="unlockType"/>.</summary>
    public void UnlockTypeChanged() => isCoinBased = unlockType == UnlockType.withCoins;

    /// <summary>The editing tools' hook for a hand change of <see cref="isLocked"/>.</summary>
    public void IsLockedChanged()
    {
        if (isLocked) unlockType = UnlockType.none;
        else isCoinBased = false;
    }
}
