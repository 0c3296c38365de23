using System.Globalization;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Game.Rewards;

/// <summary>
/// The gift that comes back every few hours, kept in the stored preferences as the UTC time of
/// the last claim. The first gift is ready at once. A clock set back before the last claim
/// waits until the full interval after it has passed on the clock again; a clock set far
/// forward makes one gift ready, never several.
/// </summary>
public sealed class TimedGiftTimer
{
    public const string LastClaimKey = "TimedGiftLastClaim";

    private readonly StoredPreferences _prefs;

    public TimedGiftTimer(StoredPreferences prefs, TimeSpan interval)
    {
        _prefs = prefs;
        Interval = interval;
    }

    public TimeSpan Interval { get; }

    /// <summary>When the gift can be claimed; at or before <paramref name="utcNow"/> means now.</summary>
    public DateTime ReadyAt(DateTime utcNow) => LastClaim() is { } last ? last + Interval : utcNow;

    public bool IsReady(DateTime utcNow) => ReadyAt(utcNow) <= utcNow;

    /// <summary>Claims the gift when it is ready; false when it is not.</summary>
    public bool Claim(DateTime utcNow)
    {
        if (!IsReady(utcNow)) return false;
        _prefs.SetString(LastClaimKey, utcNow.ToString("O", CultureInfo.InvariantCulture));
        return true;
    }

    private DateTime? LastClaim() =>
        DateTime.TryParseExact(_prefs.GetString(LastClaimKey), "O", CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind, out var at)
            ? at.ToUniversalTime()
            : null;
}
