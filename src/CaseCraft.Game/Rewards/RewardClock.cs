using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Rewards;

/// <summary>
/// The wall clock the rewards read, in UTC. One per runtime; tests replace <see cref="UtcNow"/>
/// to play a week in a second or to turn the clock back.
/// </summary>
public sealed class RewardClock
{
    public static RewardClock Instance => Runtime.Current.Singleton(() => new RewardClock());

    public Func<DateTime> UtcNow = () => DateTime.UtcNow;

    /// <summary>The current time, always of UTC kind, whatever the source hands back.</summary>
    public DateTime Now
    {
        get
        {
            var now = UtcNow();
            return now.Kind switch
            {
                DateTimeKind.Utc => now,
                DateTimeKind.Local => now.ToUniversalTime(),
                _ => DateTime.SpecifyKind(now, DateTimeKind.Utc),
            };
        }
    }
}
