using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.Promo;

/// <summary>One game of a developer promotion list.</summary>
public sealed class Games
{
    public Games(string Name, Sprite? Icon, string BundleID, string AppID)
    {
        this.Name = Name;
        this.Icon = Icon;
        this.BundleID = BundleID;
        this.AppID = AppID;
    }

    public string Name;
    public Sprite? Icon;

    /// <summary>The game's package id in the store; its store page and icon file are named by it.</summary>
    public string BundleID;

    /// <summary>A second store id; kept, read by nothing.</summary>
    public string AppID;
}
