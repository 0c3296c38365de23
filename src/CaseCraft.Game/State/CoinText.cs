using System.Globalization;

namespace CaseCraft.Game.State;

/// <summary>
/// How every screen writes an amount of coins, owned or priced: whole coins with a comma between
/// the thousands ("2,865"), whatever the machine's language.
/// </summary>
public static class CoinText
{
    public static string Of(int coins) => coins.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>An amount the reward sums carry as a float; a whole amount reads as <see cref="Of(int)"/> does.</summary>
    public static string Of(float coins) => coins.ToString("#,0.##", CultureInfo.InvariantCulture);
}
