namespace CaseCraft.Desktop;

/// <summary>Fixed settings of the desktop executable.</summary>
internal static class DesktopSettings
{
    /// <summary>The scene the game starts at without --scene.</summary>
    public const string DefaultStartScene = CaseCraft.Game.SceneFiles.GameBuild.StartScene;

    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    public const string WindowTitle = "CaseCraft";

    /// <summary>Frames per second of the window loop and of the simulated headless clock.</summary>
    public const int FramesPerSecond = 60;
}
