namespace CaseCraft.Engine.Ads;

/// <summary>
/// The full-screen ad on screen and its clock, in real seconds. An interstitial offers close
/// after 2 s; a rewarded ad counts down 5 s, earns its reward, then offers close (before that it
/// offers skip, which earns nothing); an app-open ad can be closed at once.
/// </summary>
public sealed class FullScreenAdState
{
    internal FullScreenAdState(FullScreenAd ad, Reward? reward, Action<Reward>? onEarned)
    {
        Ad = ad;
        Reward = reward;
        OnEarned = onEarned;
    }

    public FullScreenAd Ad { get; }
    public AdFormat Format => Ad.Format;
    public string ObjectName => TestAdObjectNames.For(Format);

    /// <summary>Real seconds on screen.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>What a rewarded ad grants at the end of its countdown; null for other formats.</summary>
    public Reward? Reward { get; }

    public bool RewardEarned { get; internal set; }

    public bool CanClose => Format switch
    {
        AdFormat.Interstitial => Elapsed + TestAdNetwork.TimeTolerance >= TestAdNetwork.InterstitialCloseDelay,
        AdFormat.Rewarded => RewardEarned,
        _ => true,
    };

    public bool CanSkip => Format == AdFormat.Rewarded && !RewardEarned;

    /// <summary>Seconds until close is offered (interstitial) or the reward is earned (rewarded); 0 when nothing is pending.</summary>
    public float Countdown => Format switch
    {
        AdFormat.Interstitial => MathF.Max(0f, TestAdNetwork.InterstitialCloseDelay - Elapsed),
        AdFormat.Rewarded when !RewardEarned => MathF.Max(0f, TestAdNetwork.RewardedCountdown - Elapsed),
        _ => 0f,
    };

    internal Action<Reward>? OnEarned { get; }
    internal bool CloseOfferLogged { get; set; }

    /// <summary>Earned, but to be delivered after the closed event (see <see cref="TestAdNetwork.DeliverRewardAfterClose"/>).</summary>
    internal bool RewardHeld { get; set; }
}
