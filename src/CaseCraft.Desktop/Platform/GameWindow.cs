using CaseCraft.Engine.Content;
using Raylib_cs;

namespace CaseCraft.Desktop.Platform;

/// <summary>The resizable game window and its GL context.</summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>
    /// The window's class on X11 (WM_CLASS), which the desktop entry's StartupWMClass names so the
    /// desktop ties the window to its launcher and icon. raylib's GLFW names the class after the
    /// window's title.
    /// </summary>
    public const string WindowClass = DesktopSettings.WindowTitle;

    /// <summary>The icon's pictures given to the window, from content/icons: the sizes a title bar and a task switcher show.</summary>
    private static readonly int[] IconSizes = [16, 32, 48, 64, 128];

    private GameWindow() { }

    /// <summary>Opens the window; null with a reason when there is no display or raylib fails. Its icon comes with <see cref="SetIcon"/>.</summary>
    /// <param name="displayChecked">The caller has just asked <see cref="DisplayCheck.WhyNoDisplay"/> itself.</param>
    public static GameWindow? TryOpen(int width, int height, out string? error, bool displayChecked = false)
    {
        error = displayChecked ? null : DisplayCheck.WhyNoDisplay();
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

    /// <summary>
    /// The icon's pictures from content/icons (contentDirectory null: the content folder beside
    /// the executable), decoded without the window (on any thread), for <see cref="SetIcon"/>.
    /// </summary>
    public static unsafe Image[] ReadIcon(string? contentDirectory)
    {
        // A macOS window has no icon of its own (the app bundle's is shown), and GLFW says so as
        // an error there; without the pictures the window keeps the system's default icon.
        if (OperatingSystem.IsMacOS()) return [];
        string? content = ContentRoot.Locate(contentDirectory);
        if (content == null) return [];
        var pictures = new List<Image>();
        foreach (int size in IconSizes)
        {
            string path = Path.Combine(content, "icons", $"casecraft-{size}.png");
            if (!File.Exists(path)) continue;
            var image = Raylib.LoadImage(path);
            if (image.Data == null) continue;
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            pictures.Add(image);
        }
        return [.. pictures];
    }

    /// <summary>Gives the window the pictures of <see cref="ReadIcon"/>, and frees them.</summary>
    public static unsafe void SetIcon(Image[] pictures)
    {
        if (pictures.Length == 0) return;
        fixed (Image* first = pictures)
            Raylib.SetWindowIcons(first, pictures.Length);
        foreach (var image in pictures) Raylib.UnloadImage(image);
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    // Where the window was before it went full screen, to be stored instead of the screen's size.
    private (int X, int Y, int W, int H)? _beforeFullScreen;

    /// <summary>Place and size of the window when it is not full screen.</summary>
    public (int X, int Y, int W, int H) WindowedPlacement => _beforeFullScreen ?? Current();

    public void SetSize(int width, int height) => Raylib.SetWindowSize(width, height);

    public void SetPosition(int x, int y) => Raylib.SetWindowPosition(x, y);

    /// <summary>Whether a window whose top left corner is here would show its title bar on some monitor.</summary>
    public bool IsOnAMonitor(int x, int y)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            int w = Raylib.GetMonitorWidth(m), h = Raylib.GetMonitorHeight(m);
            if (x >= at.X - 40 && x < at.X + w - 40 && y >= at.Y && y < at.Y + h - 40) return true;
        }
        return false;
    }

    /// <summary>Full screen (borderless, over the whole monitor) on or off; off gives back the old size and place.</summary>
    public void ToggleFullScreen()
    {
        var before = _beforeFullScreen;
        if (before == null) _beforeFullScreen = Current();
        Raylib.ToggleBorderlessWindowed();
        if (before is { } b)
        {
            _beforeFullScreen = null;
            SetSize(b.W, b.H);
            SetPosition(b.X, b.Y);
        }
    }

    private static (int X, int Y, int W, int H) Current()
    {
        var at = Raylib.GetWindowPosition();
        return ((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void Dispose() => Raylib.CloseWindow();
}
