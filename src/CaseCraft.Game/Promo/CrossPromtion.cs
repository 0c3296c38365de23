using CaseCraft.Engine.Core;
using CaseCraft.Engine.Links;

namespace CaseCraft.Game.Promo;

/// <summary>Opens whatever link a button passes to it.</summary>
public sealed class CrossPromtion : Behaviour
{
    /// <summary>Opens <paramref name="URL"/> when one is given; an empty text is passed on as it is.</summary>
    public void _CrossPromtion(string? URL)
    {
        if (URL != null) Application.OpenURL(URL);
    }
}
