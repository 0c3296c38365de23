using System.Globalization;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Game.Rewards;

/// <summary>
/// The wait that replaces a claim dated more than a day after the clock (a claim made on a clock
/// set far forward, or a file edited by hand): fixed in the stored preferences the first time it
/// is seen, never later than the latest time the caller allows, so the next prize comes by the
/// next UTC day instead of in decades. The claim itself is kept, so a clock that is put right
/// again finds the calendar where it was.
/// </summary>
internal sealed class WrongClockWait(StoredPreferences prefs, string key)
{
    /// <summary>When the prize is ready again: the stored wait, or <paramref name="latest"/> when there is none or it lies later.</summary>
    public DateTime Until(DateTime latest)
    {
        if (Stored() is { } until && until <= latest) return until;
        prefs.SetString(key, latest.ToString("O", CultureInfo.InvariantCulture));
        Engine.Core.Debug.LogWarning($"The last claim is more than a day after the clock; the next prize comes at {latest:yyyy-MM-dd HH:mm} UTC");
        return latest;
    }

    /// <summary>Forgets the wait: a claim was made, or the clock agrees with the last claim again.</summary>
    public void Clear()
    {
        if (prefs.HasKey(key)) prefs.DeleteKey(key);
    }

    private DateTime? Stored() =>
        DateTime.TryParseExact(prefs.GetString(key), "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var at)
            ? DateTime.SpecifyKind(at.ToUniversalTime(), DateTimeKind.Utc)
            : null;
}
