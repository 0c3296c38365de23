namespace CaseCraft.Game.Promo;

/// <summary>How the developer promotion panel is laid out: a banner (icon and name) or a frame (icon only).</summary>
public enum Promo
{
    Banner = 0,
    Frame = 1,
}
