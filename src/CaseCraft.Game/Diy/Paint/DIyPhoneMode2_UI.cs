using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>Scene references of the painting-and-sticker mode, filled by its scene.</summary>
[Serializable]
public class DIyPhoneMode2_UI : ICopiedWithOwner
{
    // Phone Case References

    /// <summary>The case's colour layer: shows the chosen colour where rubbed; placed stickers become its children.</summary>
    public Image? CoverColor;

    // Scroller

    /// <summary>The scrollable colour grid; its active descendants carry the item buttons.</summary>
    public GameObject? CoverColorScroller;

    // Panel References

    /// <summary>Shown for 1 second before an interstitial.</summary>
    public GameObject? AD_Panel;

    /// <summary>The loading panel shown by Next.</summary>
    public GameObject? loadingPanel;

    /// <summary>The final panel, shown at the end of the final sequence.</summary>
    public GameObject? FinalPanel;

    // Other Object References

    /// <summary>Where a placed sticker moves when it is dragged again.</summary>
    public GameObject? ItemParent;

    /// <summary>Lets the player move on from painting; shown 3 seconds after a colour is applied.</summary>
    public GameObject? IntialStartbtn;

    /// <summary>Hand hint of the colour step; hidden when a colour is applied.</summary>
    public GameObject? HandGesture;

    /// <summary>Hand hint of the painting step; shown when a colour is applied, hidden by the mask at the first press.</summary>
    public SpriteRenderer? SlidingHandGesture;

    /// <summary>Celebration particles of the final sequence.</summary>
    public GameObject? finalParticle;

    /// <summary>Hand hint of the size slider; shown when a placed piece is first dragged.</summary>
    public GameObject? SliderHandGesture;

    /// <summary>Hand hint of the sticker step; hidden when a placed piece is first dragged.</summary>
    public GameObject? StickerHandGesture;

    /// <summary>Hand hint of the keychain step; hidden while the keychain hangs on its stick.</summary>
    public GameObject? KeychainHandGesture;

    /// <summary>Parent of the sticker tiles whose pictures <see cref="DIyPhoneMode2.UpDateSticker"/> sets.</summary>
    public GameObject? StickerParent;

    // Sound References

    /// <summary>The paint-brush sound.</summary>
    public AudioSource? PaintBursh;

    // fill Bar

    /// <summary>The fill bar of the loading panel.</summary>
    public Image? fillBar;
}
