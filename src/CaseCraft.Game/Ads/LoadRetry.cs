namespace CaseCraft.Game.Ads;

/// <summary>
/// Capped exponential back-off for the failed loads of one ad format: the first retry 2 s after a
/// failure, each further one twice as late, never later than 64 s; a load that succeeds starts
/// the series again.
/// </summary>
internal sealed class LoadRetry(string what)
{
    public const float FirstDelay = 2f;
    public const float MaxDelay = 64f;

    /// <summary>"interstitial", "rewarded video": for log lines.</summary>
    public string What { get; } = what;

    /// <summary>Failed loads since the last one that succeeded.</summary>
    public int Failures { get; private set; }

    /// <summary>The retry now waiting, if any.</summary>
    public CaseCraft.Engine.Core.Coroutine? Pending { get; set; }

    /// <summary>Counts a failure and gives the delay before the next try.</summary>
    public float Failed()
    {
        Failures++;
        return MathF.Min(MaxDelay, FirstDelay * MathF.Pow(2f, Failures - 1));
    }

    public void Succeeded() => Failures = 0;
}
