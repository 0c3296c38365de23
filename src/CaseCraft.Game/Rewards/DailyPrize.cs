using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Rewards;

/// <summary>One prize of the calendar or the timed gift: what it is (<see cref="unit"/>) and how much.</summary>
[Serializable]
public sealed class DailyPrize : ICopiedWithOwner
{
    /// <summary>Adds <see cref="amount"/> to the player's coins.</summary>
    public const string Coins = "Coins";

    /// <summary>Unlocks <see cref="amount"/> locked cover designs of the cleaning mode.</summary>
    public const string CoverDesign = "CoverDesign";

    public string unit = Coins;
    public int amount;

    public DailyPrize() { }

    public DailyPrize(string unit, int amount)
    {
        this.unit = unit;
        this.amount = amount;
    }

    /// <summary>The tile's caption: "50" for coins, "Cover" for a design.</summary>
    public string Caption => unit == CoverDesign ? (amount == 1 ? "New cover" : $"{amount} covers") : amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
}
