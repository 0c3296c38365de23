using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Ads.Presentation;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Ads;

/// <summary>
/// The one gateway of the process to the ads SDK. It initialises the SDK 2 s after it starts (or
/// once the first-run consent panel is answered, if that is later), then keeps a banner, an
/// interstitial and a rewarded video loaded (failed loads of the last two are retried with a
/// capped exponential back-off), shows them on request,
/// silences the game while an interstitial or a rewarded video covers it, and tells the game
/// one second after a rewarded video's reward was earned. It survives scene loads; a manager
/// brought by a later scene destroys its own object. All of its work runs on the main thread:
/// calls and SDK events that arrive on another thread are handed over to the next frame.
/// </summary>
public sealed partial class MyAdsManager : Behaviour
{
    private actionRewardedCompleted? _onRewardedVideoAdCompletedEvent;

    /// <summary>Subscribers told when a rewarded video's reward is delivered, in subscription order. Safe from any thread.</summary>
    public event actionRewardedCompleted onRewardedVideoAdCompletedEvent
    {
        add => SwapSubscribers(value, adding: true);
        remove => SwapSubscribers(value, adding: false);
    }

    /// <summary>The one manager of the process (no lookup; see <see cref="Instance"/>).</summary>
    public static MyAdsManager? instance
    {
        get => Runtime.CurrentOrNull?.GetSlot<MyAdsManager>() is { IsDestroyed: false } m ? m : null;
        set => Runtime.Current.SetSlot(value);
    }

    /// <summary>An overlay taken down whenever an app-open ad comes on screen, closes or fails to; never shown by the manager.</summary>
    public GameObject? AD_Panel;

    public AdsType adsType = AdsType.TestAds;
    public AdPosition AdnetBannerPosition = AdPosition.Top;
    public string AdnetAppId = string.Empty;
    public string AdnetBannerId = string.Empty;
    public string AdnetInterstitialID = string.Empty;
    public string AdnetRVId = string.Empty;
    public string AdnetNativeId = string.Empty;
    public string AdnetAppOpenId = string.Empty;

    /// <summary>A scene setting that nothing reads: the manager's log lines are always written.</summary>
    public bool isDebugLog;

    public bool isAdnetBannerLoaded;
    public bool isAdnetInitialized;

    /// <summary>An interstitial or rewarded video is up or left less than 2 s ago. Nothing reads it.</summary>
    public bool isShowingOtherAds = true;

    public AppOpenAd? appOpenAd;
    public BannerView? bannerView;
    public InterstitialAd? interstitialAd;
    public RewardedAd? rewardedAd;
    public bool isAdnetRewardedAvailable;
    public bool isAdnetInterstitialAvailable;
    public bool isShowingAppOpenAd;
    public bool isAdnetFirstTime = true;

    /// <summary>Banner loads that failed in this process; never reset.</summary>
    public int bannerRetryCount;

    private Action? rewardedAction;
    private DateTime loadTime;

    /// <summary>The clock of the app-open ad's 4-hour expiry; tests set their own.</summary>
    public Func<DateTime> UtcNow = () => DateTime.UtcNow;

    private TestAdNetwork _network = null!;

    /// <summary>
    /// The manager of the process: <see cref="instance"/>, else the first manager among the
    /// loaded objects (which then survives scene loads), else null. Callers skip the ad on null.
    /// </summary>
    public static MyAdsManager? Instance
    {
        get
        {
            var current = instance;
            if (current != null) return current;
            var found = GameObject.FindObjectOfType<MyAdsManager>();
            if (found == null) return null;
            instance = found;
            DontDestroyOnLoad(found.gameObject);
            return found;
        }
    }

    public bool IsInterstitialAvailable() => isAdnetInterstitialAvailable;
    public bool IsAdnetInterstitialAvailable() => isAdnetInterstitialAvailable;
    public bool IsRewardedAvailable() => isAdnetRewardedAvailable;
    public bool IsAdnetRewardedAvailable() => isAdnetRewardedAvailable;

    protected override void Awake()
    {
        _network = Runtime.Current.Ads;
        var first = instance;
        if (first == null)
        {
            instance = this;
            DontDestroyOnLoad(gameObject);
        }
        else if (first != this)
        {
            Destroy(gameObject);
        }
    }

    protected override void Start()
    {
        // A duplicate lives until the end of the frame; it must not start a second SDK session.
        if (instance != this) return;
        OnScreenAdPresenter.InstallOn(Runtime.Current);
        var launch = Runtime.Current.GetSlot<AdsLaunchOptions>();
        if (launch?.AdsType is { } forced) adsType = forced;
        if (adsType == AdsType.TestAds) TestAdUnitIds.All.ApplyTo(this);
        StartCoroutine(AdsInitialization());
    }

    protected override void OnDestroy()
    {
        if (Runtime.CurrentOrNull?.GetSlot<MyAdsManager>() == this) instance = null;
    }

    private IEnumerator<Wait> AdsInitialization()
    {
        yield return Wait.ForSeconds(2f);
        // No ad is requested while the first-run consent panel waits for the player's answer.
        yield return Wait.Until(() => !ConsentPanelWaiting());
        MobileAds.PauseGameWhileAdShown = true;
        MobileAds.Initialize(HandleInitCompleteAction);
        yield return Wait.ForFrame;
    }

    private void HandleInitCompleteAction(InitializationStatus status)
    {
        _network.MainThread.Post(() =>
        {
            isAdnetInitialized = true;
            InitializeAdnetRewardedAd();
            RequestAdnetInterstitialAd();
            ShowBanner();
        });
    }

    /// <summary>True while a consent panel is on screen; it goes away when the player answers either way.</summary>
    public static bool ConsentPanelWaiting() =>
        GameObject.FindObjectOfType<Menus.Kiv_ConsentScript>() is { dialog.activeInHierarchy: true };

    private AdRequest CreateAdRequest()
    {
        // A player who declined consent (or was never asked: the game started past the panel) gets non-personalised ads.
        var request = new AdRequest { NonPersonalised = PlayerPrefs.GetInt(Menus.Kiv_ConsentScript.FirstTimeKey) != 1 };
        if (adsType == AdsType.TestAds) request.AddKeyword(AdRequest.SampleKeyword);
        return request;
    }

    private void SetAppOpenBool() => isShowingOtherAds = false;

    private static void SilenceGameAudio()
    {
        AudioListener.pause = true;
        AudioListener.volume = 0f;
    }

    // While an interstitial or a rewarded video still covers the game (a show request that bounced
    // off it, a reward delivered before the close), its own close brings the sound back.
    private void RestoreGameAudio()
    {
        if (_network.ShownAd?.Format is AdFormat.Interstitial or AdFormat.Rewarded) return;
        AudioListener.pause = false;
        AudioListener.volume = 1f;
    }

    /// <summary>True when called off the main thread: <paramref name="again"/> then runs there at the next frame.</summary>
    private bool OffMainThread(Action again)
    {
        // The SDK's notion of the main thread follows the thread that runs the frames: in the
        // window the first frame (and this manager's Start) runs on a worker, the rest on the window's thread.
        if (_network.IsMainThread) return false;
        _network.MainThread.Post(again);
        return true;
    }

    private void SwapSubscribers(actionRewardedCompleted? handler, bool adding)
    {
        if (handler == null) return;
        var seen = Volatile.Read(ref _onRewardedVideoAdCompletedEvent);
        while (true)
        {
            var before = seen;
            var after = (actionRewardedCompleted?)(adding ? Delegate.Combine(before, handler) : Delegate.Remove(before, handler));
            seen = Interlocked.CompareExchange(ref _onRewardedVideoAdCompletedEvent, after, before);
            if (ReferenceEquals(seen, before)) return;
        }
    }

    private static void CallGameCode(Action call, string what)
    {
        try { call(); }
        catch (Exception e) { Debug.LogError($"Exception in {what}: {e}"); }
    }
}
