namespace CaseCraft.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    public string Scene { get; init; } = DesktopSettings.DefaultStartScene;
    public string? DataDirectory { get; init; }
    public string? ContentDirectory { get; init; }
    public int WindowWidth { get; init; } = DesktopSettings.DefaultWindowWidth;
    public int WindowHeight { get; init; } = DesktopSettings.DefaultWindowHeight;

    /// <summary>The size came from --window; else the size remembered from the last run applies.</summary>
    public bool WindowSizeGiven { get; init; }

    /// <summary>Run this many frames, then exit; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is saved as PNG at exit.</summary>
    public string? ScreenshotPath { get; init; }

    public bool Stats { get; init; }
    public string? ScriptPath { get; init; }

    /// <summary>The lines of <see cref="ScriptPath"/>, read and checked when the command line was.</summary>
    public IReadOnlyList<string>? ScriptLines { get; init; }
    public bool Headless { get; init; }

    /// <summary>--promo-host: an http(s) address, "none", or null for the embedded feed server.</summary>
    public string? PromoHost { get; init; }

    /// <summary>--ads, --ad-latency and --ad-fill.</summary>
    public CaseCraft.Game.Ads.AdsLaunchOptions Ads { get; init; } = CaseCraft.Game.Ads.AdsLaunchOptions.None;
}
