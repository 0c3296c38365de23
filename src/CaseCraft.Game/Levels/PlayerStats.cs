using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Levels;

/// <summary>The three bars of the current character's values, filled to value / 100.</summary>
[Serializable]
public sealed class PlayerStats : ICopiedWithOwner
{
    public Image? healthFill;
    public Image? damageFill;
    public Image? rangeFill;
}
