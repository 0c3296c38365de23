using System.Globalization;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Game.Rewards;

/// <summary>
/// The gift that comes back every few hours, kept in the stored preferences as the UTC time of
/// the last claim. The first gift is ready at once. A clock set back before the last claim
/// less than a day waits until the full interval after it has passed on the clock again; a claim
/// more than a day ahead of the clock was made on a wrong clock, and the gift is then ready after
/// its interval or by the next UTC day, whichever comes first (see <see cref="WrongClockWait"/>). A clock set far forward makes one gift ready, never several.
/// </summary>
public sealed class TimedGiftTimer
{
    public const string LastClaimKey = "TimedGiftLastClaim";
    public const string WrongClockKey = "TimedGiftWrongClockUntil";

    private readonly StoredPreferences _prefs;
    private readonly WrongClockWait _wrongClock;

    public TimedGiftTimer(StoredPreferences prefs, TimeSpan interval)
    {
        _prefs = prefs;
        _wrongClock = new WrongClockWait(prefs, WrongClockKey);
        Interval = interval;
    }

    public TimeSpan Interval { get; }

    /// <summary>When the gift can be claimed; at or before <paramref name="utcNow"/> means now.</summary>
    public DateTime ReadyAt(DateTime utcNow)
    {
        if (LastClaim() is not { } last) return utcNow;
        if (last > UtcDays.Plus(utcNow, TimeSpan.FromDays(1)))
        {
            var full = UtcDays.Plus(utcNow, Interval);
            var nextDay = UtcDays.NextDay(utcNow);
            return _wrongClock.Until(full < nextDay ? full : nextDay);
        }
        _wrongClock.Clear();
        return UtcDays.Plus(last, Interval);
    }

    public bool IsReady(DateTime utcNow) => ReadyAt(utcNow) <= utcNow;

    /// <summary>Records a claim now, once the gift is granted and saved.</summary>
    public void Record(DateTime utcNow)
    {
        _prefs.SetString(LastClaimKey, utcNow.ToString("O", CultureInfo.InvariantCulture));
        _wrongClock.Clear();
    }

    private DateTime? LastClaim() =>
        DateTime.TryParseExact(_prefs.GetString(LastClaimKey), "O", CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind, out var at)
            ? DateTime.SpecifyKind(at.ToUniversalTime(), DateTimeKind.Utc)
            : null;
}
