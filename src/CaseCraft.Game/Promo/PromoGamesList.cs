using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Promo;

/// <summary>
/// The developer promotion list as read once per process, shared by every promotion panel in
/// every scene: the first <see cref="Kiv_CrossPromotion"/> that starts reads it with its own
/// account, and later ones show that same list.
/// </summary>
internal sealed class PromoGamesList
{
    private readonly HashSet<Games> _iconLooked = new();

    public bool Initialized;
    public readonly List<Games> PromoGames = new();

    /// <summary>The account whose list was read: its icon folder holds the icons.</summary>
    public Developers Developer;

    /// <summary>
    /// Fills the game's icon from the packaged icons the first time it is asked for; a missing or
    /// refused icon (a package id that is not one plain file name) stays absent, with one log line.
    /// </summary>
    public void LoadIcon(Games game)
    {
        if (game.Icon != null || !_iconLooked.Add(game)) return;
        var runtime = Runtime.Current;
        if (PromoAddresses.IsSafeName(game.BundleID))
            game.Icon = runtime.Resources.LoadSprite($"CrossPromotion/Icons/{Developer}/{game.BundleID}", Engine.Content.ImageDecoder.MaxIconSide);
        else
            runtime.Log.Warning($"Developer list of {Developer}: the icon of '{game.BundleID}' is refused, a package id must be one plain file name");
    }

    public static PromoGamesList Instance => Runtime.Current.Singleton(() => new PromoGamesList());
}
