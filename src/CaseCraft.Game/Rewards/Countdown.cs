using System.Globalization;

namespace CaseCraft.Game.Rewards;

/// <summary>How long until a prize, as the panel writes it.</summary>
public static class Countdown
{
    /// <summary>"4:05:09" under a day, "2 d 14 h" beyond; whole seconds, rounded up so it never reads 0:00:00 early.</summary>
    public static string Format(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        long seconds = (long)Math.Ceiling(left.TotalSeconds);
        if (seconds >= 24 * 3600)
            return string.Create(CultureInfo.InvariantCulture, $"{seconds / 86400} d {seconds % 86400 / 3600} h");
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600}:{seconds % 3600 / 60:00}:{seconds % 60:00}");
    }
}
