using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.Promo;

/// <summary>One promoted game of the feed.</summary>
[Serializable]
public class GamesData : ICopiedWithOwner
{
    /// <summary>Carried by the feed; nothing reads it.</summary>
    public string? appVersion;

    /// <summary>The game's name, also its icon's file name without ".png".</summary>
    public string? appName;

    /// <summary>Opened when the player taps the game's icon; empty or missing hides the icon.</summary>
    public string? appLink;

    /// <summary>The downloaded icon; not in the feed, filled when the picture arrives.</summary>
    public Sprite? appIcon;
}
