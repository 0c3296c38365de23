namespace CaseCraft.Game.Promo;

/// <summary>The developer account whose games a promotion list shows; the name is also its list file's and icon folder's.</summary>
public enum Developers
{
    Vellum = 0,
    Quarto = 1,
    Ostrel = 2,
    Pintle = 3,
    Marrow = 4,
}
