namespace CaseCraft.Game.Rewards;

/// <summary>
/// Date steps that stay inside the calendar: a stored claim or a clock at 9999-12-31 (or at
/// year 1) gives the last (or first) instant instead of throwing.
/// </summary>
public static class UtcDays
{
    /// <summary>Midnight UTC after <paramref name="utc"/>'s day; the last instant there is for the calendar's last day.</summary>
    public static DateTime NextDay(DateTime utc) => Plus(utc.Date, TimeSpan.FromDays(1));

    /// <summary><paramref name="utc"/> moved by <paramref name="span"/>, held at the calendar's ends.</summary>
    public static DateTime Plus(DateTime utc, TimeSpan span)
    {
        long ticks = utc.Ticks + Math.Clamp(span.Ticks, DateTime.MinValue.Ticks - utc.Ticks, DateTime.MaxValue.Ticks - utc.Ticks);
        return new DateTime(ticks, DateTimeKind.Utc);
    }
}
