using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Ads;

/// <summary>
/// The panel that would hold a native ad. No native ad is ever requested, so its slots stay
/// empty and the behaviour only hides the panel: when enabled (with <see cref="onButton"/> set)
/// and through <see cref="HideNativeAd"/>.
/// </summary>
public sealed class NativeAdHandler : Behaviour
{
    public GameObject? adNativePanel;
    public RawImage? adIcon;
    public RawImage? adChoices;
    public Text? adHeadline;
    public Text? adBodyText;
    public Text? adCallToAction;
    public Text? adAdvertiser;
    public RawImage? adBodyImage;

    // What a loaded ad would fill in; nothing does, so they stay empty.
    internal string headline = string.Empty;
    internal string cta = string.Empty;
    internal string advertiser = string.Empty;
    internal string bodyText = string.Empty;
    internal Texture2D? iconTexture = null;
    internal Texture2D? iconAdChoices = null;
    internal Texture2D? bodyImage = null;

    /// <summary>Hide the panel whenever the behaviour is enabled.</summary>
    public bool onButton;

    protected override void OnEnable()
    {
        if (onButton && adNativePanel != null) adNativePanel.SetActive(false);
    }

    /// <summary>Bound to buttons; there is no native ad to show.</summary>
    public void ShowNativeAd() { }

    public void HideNativeAd() => adNativePanel?.SetActive(false);
}
