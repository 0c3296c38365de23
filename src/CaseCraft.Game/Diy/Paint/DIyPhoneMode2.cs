using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>
/// The controller of the painting-and-sticker scene. It builds the colour grid from the saved
/// unlock list, applies a tapped colour to the case and hands the painting to the rubbing mask
/// (<see cref="MaskCamerObj"/>), unlocks a video-locked colour with a rewarded video and shows at
/// most one selection interstitial per 40 seconds. The step panels (colour, stickers, keychain,
/// final) and their order live in the scene, in the buttons bound to <see cref="OffPreviousPanel"/>,
/// <see cref="OnNextPanel"/>, <see cref="UpDateSticker"/>, <see cref="FinalButton"/> and
/// <see cref="DiyModeController.Next"/>. The scene's drags and the mask reach it through
/// <see cref="DiyMobileMode2"/>.
/// </summary>
public sealed partial class DIyPhoneMode2 : DiyModeController
{
    public enum SelectedItem { none = 0, CoverColor = 1 }

    /// <summary>What a finished rewarded video grants here; only <see cref="SelectionItem"/> is granted.</summary>
    public enum RewardType { None = 0, SelectionItem = 1, Coins = 2, DoubleReward = 3 }

    public const float StartButtonDelay = 3f;
    public const float FinalParticleDelay = 1f;
    public const float FinalPanelDelay = 5f;
    public const string StickerLogLine = "StickerUpdate";

    public DIyPhoneMode2_UI Ui_Element = new();

    /// <summary>What a finished rewarded video grants.</summary>
    public RewardType rewardType;

    /// <summary>The grid being edited; <see cref="SelectedItem.CoverColor"/> from the start.</summary>
    public SelectedItem selectedItem;

    /// <summary>Icons of the colour buttons, by grid position.</summary>
    public Sprite[] ColorSprites = [];

    /// <summary>The picture each colour puts on the case, by grid position.</summary>
    public Sprite[] CoverColorSprites = [];

    /// <summary>Sticker pictures drawn at random for the sticker tiles.</summary>
    public Sprite[] Stickers = [];

    /// <summary>The painting mask, enabled when a colour is first applied.</summary>
    public MaskCamera? MaskCamerObj;

    /// <summary>Number of sticker tiles already given a picture.</summary>
    public int childCounter;

    /// <summary>The running controller of this process, or none (also once its scene is gone).</summary>
    public static DIyPhoneMode2? DiyMobileMode2
    {
        get => Runtime.Current.GetSlot<DIyPhoneMode2>() is { IsDestroyed: false } c ? c : null;
        set => Runtime.Current.SetSlot(value);
    }

    protected override GameObject? AdNotice => Ui_Element.AD_Panel;
    protected override GameObject? LoadingPanel => Ui_Element.loadingPanel;
    protected override Image? LoadingBar => Ui_Element.fillBar;

    protected override void Start()
    {
        DiyMobileMode2 = this;
        BeginMode();
        selectedItem = SelectedItem.CoverColor;
        StartCoroutine(IntializeValues());
    }

    /// <summary>Deactivates a step's panel (bound to the step buttons).</summary>
    public void OffPreviousPanel(GameObject? previos) => previos?.SetActive(false);

    /// <summary>Activates a step's panel (bound to the step buttons).</summary>
    public void OnNextPanel(GameObject? next) => next?.SetActive(true);

    /// <summary>
    /// Gives every sticker tile under <see cref="DIyPhoneMode2_UI.StickerParent"/> not handled yet
    /// a picture drawn from all of <see cref="Stickers"/>, dealt from a shuffled deck so that no
    /// picture comes twice before every one has come once; tiles handled once keep theirs.
    /// </summary>
    public void UpDateSticker()
    {
        var parent = Ui_Element.StickerParent;
        if (parent == null || Stickers.Length == 0) return;
        int n = parent.transform.childCount;
        while (childCounter <= n - 1)
        {
            if (_stickerDeck.Count == 0) _stickerDeck.AddRange(Shuffled(Stickers));
            var picture = _stickerDeck[^1];
            _stickerDeck.RemoveAt(_stickerDeck.Count - 1);
            var image = parent.transform.GetChild(childCounter).gameObject.GetComponent<Image>();
            if (image != null) image.sprite = picture;
            childCounter++;
            Debug.Log(StickerLogLine);
        }
    }

    private readonly List<Sprite> _stickerDeck = new();

    private static Sprite[] Shuffled(Sprite[] pictures)
    {
        var deck = (Sprite[])pictures.Clone();
        Random.Shared.Shuffle(deck);
        return deck;
    }

    /// <summary>Starts the celebration (bound to the keychain step's button).</summary>
    public void FinalButton() => StartCoroutine(FinalAction());

    /// <summary>Particles after 1 second, the final panel 5 seconds later.</summary>
    public IEnumerator<Wait> FinalAction()
    {
        yield return Wait.ForSeconds(FinalParticleDelay);
        Ui_Element.finalParticle?.SetActive(true);
        yield return Wait.ForSeconds(FinalPanelDelay);
        Ui_Element.FinalPanel?.SetActive(true);
    }

    /// <summary>Shows the button that leads on from painting, 3 seconds after a colour was applied.</summary>
    public IEnumerator<Wait> IntialStartBtn()
    {
        yield return Wait.ForSeconds(StartButtonDelay);
        Ui_Element.IntialStartbtn?.SetActive(true);
    }
}
