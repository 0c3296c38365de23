using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Promo;

/// <summary>
/// Shows its note while none of the panel's feed icons has anything to show: the feed is off or
/// unreachable, or the icons are still on their way, and the panel would otherwise stand empty.
/// </summary>
public sealed class MoreGamesHint : Behaviour
{
    public IconAd[] icons = [];
    public GameObject? hint;

    // The icons decide only when their panel opens, and this behaviour is enabled after them.
    protected override void OnEnable()
    {
        if (hint == null) return;
        bool anyShown = Array.Exists(icons, icon => icon.adIcon is { activeSelf: true });
        hint.SetActive(!anyShown);
    }
}
