using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.Ads;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Diy;

/// <summary>
/// The controller of the cleaning-and-cover scene. It walks the player through clean, shower,
/// dry, glue and cover; the tools (<see cref="Drag"/>) reach it through
/// <see cref="diyMobileMode1"/> and report a finished step through <see cref="TaskDone"/>.
/// It builds the cover grid from the saved unlock list, unlocks a video-locked design with a
/// rewarded video, shows at most one selection interstitial per 40 seconds and leaves for the
/// mode picker through a loading bar.
/// </summary>
public sealed partial class DIyPhoneMode1 : Behaviour
{
    public enum DiyPhoneAction { none = 0, Clean = 1, shower = 2, Dryer = 3, Cover = 4, Glue = 5, Complete = 6 }

    public enum SelectedItem { none = 0, MobileCover = 1 }

    /// <summary>What a completed rewarded video grants here; only <see cref="SelectionItem"/> is granted in this mode.</summary>
    public enum RewardType { None = 0, SelectionItem = 1, Coins = 2, DoubleReward = 3 }

    public DiyMobile_UI Ui_Element = new();

    /// <summary>The current step.</summary>
    public DiyPhoneAction phoneaction;

    /// <summary>What the next completed rewarded video grants.</summary>
    public RewardType rewardType;

    /// <summary>Which item grid answers to taps; <see cref="SelectedItem.none"/> until the cover step begins.</summary>
    public SelectedItem selectedItem;

    /// <summary>The cover designs; element i belongs to the i-th cover button.</summary>
    public Sprite[] CoverSprites = [];

    /// <summary>Finished-state sprites of the progress icons: 0 cleaning, 1 shower, 2 drying.</summary>
    public Sprite[] ItemSprites = [];

    /// <summary>The cover buttons in grid order, collected 0.1 s after start.</summary>
    public List<DiyItemInfo> CoverItem = new();

    /// <summary>Index of the last tapped cover button.</summary>
    public int selectedIndex;

    /// <summary>The button whose video unlock is under way.</summary>
    public DiyItemInfo? tempItem;

    /// <summary>Interstitial gate: open when true.</summary>
    public bool canShowInterstitial = true;

    /// <summary>The running controller of this process, or none (also once its scene is gone).</summary>
    public static DIyPhoneMode1? diyMobileMode1
    {
        get => Runtime.Current.GetSlot<DIyPhoneMode1>() is { IsDestroyed: false } c ? c : null;
        set => Runtime.Current.SetSlot(value);
    }

    protected override void Start()
    {
        diyMobileMode1 = this;
        Time.timeScale = 1f;
        AudioListener.pause = false;
        AudioListener.volume = 1f;
        LoadOnce.Run();
        phoneaction = DiyPhoneAction.Clean;
        StartCoroutine(IntializeValues());
    }

    protected override void OnEnable()
    {
        var ads = MyAdsManager.Instance;
        if (ads != null) ads.onRewardedVideoAdCompletedEvent += DiyMobile_OnRewardedVideoComplete;
    }

    protected override void OnDisable()
    {
        var ads = MyAdsManager.Instance;
        if (ads != null) ads.onRewardedVideoAdCompletedEvent -= DiyMobile_OnRewardedVideoComplete;
    }
}
