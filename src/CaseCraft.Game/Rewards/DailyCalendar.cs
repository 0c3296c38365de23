using System.Globalization;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Game.Rewards;

/// <summary>Where the calendar stands today.</summary>
public enum DailyState
{
    /// <summary>Today's prize waits to be claimed.</summary>
    Ready,
    /// <summary>Today's prize was claimed; the next comes at midnight UTC.</summary>
    ClaimedToday,
    /// <summary>The clock reads a day before the last claim: nothing is granted until that day has passed.</summary>
    ClockBehind,
}

/// <param name="Day">The calendar day (1–7) that is claimed next: today when ready, else the next one.</param>
/// <param name="ClaimedDays">How many of the seven days show as claimed.</param>
/// <param name="NextAt">When the next prize can be claimed (now, when ready).</param>
public readonly record struct DailyStatus(DailyState State, int Day, int ClaimedDays, DateTime NextAt);

/// <summary>
/// The seven-day calendar of daily prizes, kept in the stored preferences (the day of the last
/// claim, a UTC date, and how far the streak had got). One prize per UTC day: claiming on the
/// day after the last claim moves on to the next day of the calendar, after Day 7 a new week
/// starts at Day 1, and a missed day starts the calendar over at Day 1. A clock set far forward
/// therefore grants one Day 1 prize, and a clock set back a day before the last claim grants
/// nothing until the day after that claim. A claim dated more than a day after the clock's day
/// means the clock was wrong when it was made (or the file was edited): the next day of the
/// calendar waits until the next UTC day at most, never for years (see <see cref="WrongClockWait"/>).
/// </summary>
public sealed class DailyCalendar
{
    public const int Days = 7;
    public const string LastClaimKey = "DailyRewardLastClaim";
    public const string StreakKey = "DailyRewardStreak";
    public const string WrongClockKey = "DailyRewardWrongClockUntil";

    private const string DateFormat = "yyyy-MM-dd";

    private readonly StoredPreferences _prefs;
    private readonly WrongClockWait _wrongClock;

    public DailyCalendar(StoredPreferences prefs)
    {
        _prefs = prefs;
        _wrongClock = new WrongClockWait(prefs, WrongClockKey);
    }

    public DailyStatus StatusAt(DateTime utcNow)
    {
        var today = utcNow.Date;
        if (LastClaimDay() is not { } last) return new DailyStatus(DailyState.Ready, 1, 0, utcNow);
        int streak = Math.Clamp(_prefs.GetInt(StreakKey), 1, Days);
        int following = streak % Days + 1;
        if (last > UtcDays.NextDay(today))
        {
            var until = _wrongClock.Until(UtcDays.NextDay(today));
            return until <= utcNow
                ? new DailyStatus(DailyState.Ready, following, following == 1 ? 0 : streak, utcNow)
                : new DailyStatus(DailyState.ClockBehind, following, streak, until);
        }
        _wrongClock.Clear();
        var tomorrowOfClaim = UtcDays.NextDay(last);
        if (today == last) return new DailyStatus(DailyState.ClaimedToday, following, streak, tomorrowOfClaim);
        if (today < last) return new DailyStatus(DailyState.ClockBehind, following, streak, tomorrowOfClaim);
        if (today == tomorrowOfClaim) return new DailyStatus(DailyState.Ready, following, following == 1 ? 0 : streak, utcNow);
        return new DailyStatus(DailyState.Ready, 1, 0, utcNow);
    }

    /// <summary>The day (1–7) whose prize is due now; null when nothing is.</summary>
    public int? Due(DateTime utcNow) => StatusAt(utcNow) is { State: DailyState.Ready } status ? status.Day : null;

    /// <summary>Records the claim of <paramref name="day"/> today, once its prize is granted and saved.</summary>
    public void Record(DateTime utcNow, int day)
    {
        _prefs.SetInt(StreakKey, day);
        _prefs.SetString(LastClaimKey, DayText(utcNow));
        _wrongClock.Clear();
    }

    /// <summary>A UTC day as the preferences keep it: "2026-03-02".</summary>
    public static string DayText(DateTime utc) => utc.Date.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>The day a stored text names; null for anything else (a value edited by hand).</summary>
    public static DateTime? ParseDay(string text) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var day)
            ? DateTime.SpecifyKind(day.Date, DateTimeKind.Utc)
            : null;

    // A value that is not a date counts as no claim yet.
    private DateTime? LastClaimDay() => ParseDay(_prefs.GetString(LastClaimKey));
}
