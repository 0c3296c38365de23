namespace CaseCraft.PromoFeed;

/// <summary>
/// What one feed server takes at most. A connection beyond <see cref="MaxConnections"/> is
/// closed as soon as it is accepted; one that sends no request within <see cref="TimeToAsk"/>
/// (or sits idle that long between requests) is closed too. A game makes a handful of requests
/// at a time, so the defaults leave room for it and for a static host's few clients alike.
/// </summary>
public sealed record FeedServerLimits
{
    public int MaxConnections { get; init; } = 64;

    public TimeSpan TimeToAsk { get; init; } = TimeSpan.FromSeconds(5);
}
