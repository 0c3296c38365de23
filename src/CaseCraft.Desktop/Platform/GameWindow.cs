using Raylib_cs;

namespace CaseCraft.Desktop.Platform;

/// <summary>The resizable game window and its GL context.</summary>
internal sealed class GameWindow : IDisposable
{
    private GameWindow() { }

    /// <summary>Opens the window; null with a reason when there is no display or raylib fails.</summary>
    public static GameWindow? TryOpen(int width, int height, out string? error)
    {
        error = DisplayCheck.WhyNoDisplay();
        if (error != null) return null;
        NativeLogging.Install();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, DesktopSettings.WindowTitle);
        if (!Raylib.IsWindowReady())
        {
            error = $"Cannot open a window on display '{Environment.GetEnvironmentVariable("DISPLAY")}': the windowing system or OpenGL 3.3 is not available.";
            return null;
        }
        // Escape is the game's to use, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(CommandLine.MinWindowSide, CommandLine.MinWindowSide);
        return new GameWindow();
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void Dispose() => Raylib.CloseWindow();
}
