using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Ads;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Ads;

/// <summary>
/// A game started at scene "S", which holds the ad manager with the game's live ids as its
/// scene settings (changed by <c>settings</c>); scene "T" brings a second manager with other
/// settings, scene "Plain" none. The network's loads wait for <see cref="TestAdNetwork.FillPendingNow"/>
/// unless a test shortens the latency.
/// </summary>
internal sealed class AdsManagerWorld : IDisposable
{
    public const string ManagerName = "AdsManager";
    public const string DuplicateBannerId = "second-scene-banner";

    public AdsManagerWorld(Action<MyAdsManager>? settings = null, AdsLaunchOptions? launch = null)
    {
        Host = new GameHost(new SceneDefinition[]
        {
            new DelegateScene("S", () =>
            {
                var m = AdsManagerObject.Create();
                settings?.Invoke(m);
            }),
            new DelegateScene("T", () =>
            {
                var m = new GameObject(ManagerName).AddComponent<MyAdsManager>();
                m.adsType = AdsType.LiveAds;
                m.AdnetBannerId = DuplicateBannerId;
            }),
            new DelegateScene("Plain", () => { }),
        });
        Network = Host.Runtime.Ads;
        Network.LoadLatency = 1000f;
        if (launch != null) AdsCommandLine.Apply(Host.Runtime, launch);
        Host.Start("S");
        Manager = Host.Get<MyAdsManager>(ManagerName);
    }

    public GameHost Host { get; }
    public TestAdNetwork Network { get; }
    public MyAdsManager Manager { get; }
    public AudioMixer Audio => Host.Runtime.Audio;
    public List<string> Journal { get; } = new();

    public bool GameSilenced => Audio.Paused && Audio.MasterVolume == 0f;
    public bool GameAudible => !Audio.Paused && Audio.MasterVolume == 1f;

    /// <summary>Runs until the manager has initialised and answers its loads: banner, interstitial and rewarded video loaded.</summary>
    public AdsManagerWorld Ready()
    {
        Host.RunUntil(() => Manager.isAdnetInitialized, 5f, "the ad manager initialised");
        Network.FillPendingNow();
        Host.Step();
        return this;
    }

    /// <summary>A subscriber that writes its name into the journal.</summary>
    public actionRewardedCompleted Subscribe(string name)
    {
        actionRewardedCompleted subscriber = () => Journal.Add(name);
        Manager.onRewardedVideoAdCompletedEvent += subscriber;
        return subscriber;
    }

    public Action Action(string name) => () => Journal.Add(name);

    public int Requests(AdFormat format) => Network.Requests.Count(r => r.Format == format);

    public string? Shown => Network.ShownAd?.ObjectName;

    public void Dispose() => Host.Dispose();
}
