using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Menus;

/// <summary>The splash screen's scene references and settings.</summary>
[Serializable]
public class SplashProperties : ICopiedWithOwner
{
    /// <summary>The splash artwork; shown by the scene, never touched by code.</summary>
    public Image? splashImage;

    /// <summary>The progress bar, filled from 0 to 1 over <see cref="waitTime"/>.</summary>
    public Image? fillBar;

    /// <summary>Seconds of game time the bar takes to fill.</summary>
    public float waitTime;

    /// <summary>The scene loaded once the bar is full.</summary>
    public Scenes nextScene;
}
