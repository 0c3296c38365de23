using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Testing;

namespace CaseCraft.Engine.Tests.Ads;

/// <summary>
/// A started headless game whose ad network ticks every frame, with a journal that ad events
/// write into as "event@frame" (and whether they ran on the test's thread, the main thread).
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    public AdsWorld()
    {
        Host = new GameHost(new[] { new DelegateScene("Ads", () => new GameObject("AdsTicker").AddComponent<AdsTicker>()) });
        Host.Start("Ads");
        Network = Host.Runtime.Ads;
    }

    public GameHost Host { get; }
    public TestAdNetwork Network { get; }
    public List<string> Journal { get; } = new();

    /// <summary>Journal entries without their frame numbers.</summary>
    public IEnumerable<string> Events => Journal.Select(e => e.Split('@')[0]);

    public long Frame => Host.Runtime.Time.frameCount;

    public void Note(string what)
    {
        lock (Journal) Journal.Add(Environment.CurrentManagedThreadId == _mainThread ? $"{what}@{Frame}" : $"{what}@worker");
    }

    public T Watch<T>(T ad) where T : FullScreenAd
    {
        ad.Opened += () => Note("opened");
        ad.Closed += () => Note("closed");
        ad.ShowFailed += e => Note($"show-failed:{e.Code}");
        ad.ImpressionRecorded += () => Note("impression");
        ad.Paid += v => Note($"paid:{v.CurrencyCode}:{v.Value}");
        if (ad is LoadableFullScreenAd loadable)
        {
            loadable.Loaded += () => Note("loaded");
            loadable.LoadFailed += e => Note($"load-failed:{e.Code}");
        }
        if (ad is RewardedAd rewarded) rewarded.RewardEarned += r => Note($"earned:{r.Amount} {r.Type}");
        return ad;
    }

    /// <summary>A watched ad of that format, loaded and ready to show (journal cleared).</summary>
    public FullScreenAd Loaded(AdFormat format)
    {
        FullScreenAd? ad = null;
        if (format == AdFormat.AppOpen)
            AppOpenAd.Load("unit-app-open", AdOrientation.Portrait, new AdRequest(), (a, _) => ad = a);
        else
        {
            ad = format == AdFormat.Rewarded ? new RewardedAd("unit-rewarded") : new InterstitialAd("unit-interstitial");
            ((LoadableFullScreenAd)ad).LoadAd(new AdRequest());
        }
        Network.FillPendingNow();
        Assert.True(ad?.CanShowAd(), $"the {format} ad should have loaded");
        Watch(ad!);
        Journal.Clear();
        return ad!;
    }

    /// <summary>Runs <paramref name="work"/> on a thread of its own (which carries the runtime's context) and waits for it.</summary>
    public static void OnWorker(Action work) => Worker.Run(work);

    public void Dispose() => Host.Dispose();
}
