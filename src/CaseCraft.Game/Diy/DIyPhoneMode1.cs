using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy;

/// <summary>
/// The controller of the cleaning-and-cover scene. It walks the player through clean, shower,
/// dry, glue and cover; the tools (<see cref="Drag"/>) reach it through
/// <see cref="diyMobileMode1"/> and report a finished step through <see cref="TaskDone"/>.
/// It builds the cover grid from the saved unlock list, unlocks a video-locked design with a
/// rewarded video, shows at most one selection interstitial per 40 seconds and leaves for the
/// mode picker through a loading bar.
/// </summary>
public sealed partial class DIyPhoneMode1 : DiyModeController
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

    /// <summary>Finished-state sprites of the progress icons: 0 cleaning, 1 shower, 2 drying, 3 glue, 4 the design.</summary>
    public Sprite[] ItemSprites = [];

    /// <summary>The running controller of this process, or none (also once its scene is gone).</summary>
    public static DIyPhoneMode1? diyMobileMode1
    {
        get => Runtime.Current.GetSlot<DIyPhoneMode1>() is { IsDestroyed: false } c ? c : null;
        set => Runtime.Current.SetSlot(value);
    }

    protected override GameObject? AdNotice => Ui_Element.AD_Panel;
    protected override GameObject? LoadingPanel => Ui_Element.loadingPanel;
    protected override Image? LoadingBar => Ui_Element.fillBar;

    protected override void Start()
    {
        diyMobileMode1 = this;
        BeginMode();
        phoneaction = DiyPhoneAction.Clean;
        StartCoroutine(IntializeValues());
    }
}
