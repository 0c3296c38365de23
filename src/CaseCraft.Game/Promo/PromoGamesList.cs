using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Promo;

/// <summary>
/// The developer promotion list as read once per process, shared by every promotion panel in
/// every scene: the first <see cref="Kiv_CrossPromotion"/> that starts reads it with its own
/// account, and later ones show that same list.
/// </summary>
internal sealed class PromoGamesList
{
    public bool Initialized;
    public readonly List<Games> PromoGames = new();

    public static PromoGamesList Instance => Runtime.Current.Singleton(() => new PromoGamesList());
}
