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

    /// <summary>Opens the window with the game's icon; null with a reason when there is no display or raylib fails.</summary>
    /// <param name="displayChecked">The caller has just asked <see cref="DisplayCheck.WhyNoDisplay"/> itself.</param>
    /// <param name="contentDirectory">The content folder setting (null: the one beside the executable), where the icon is.</param>
    public static GameWindow? TryOpen(int width, int height, out string? error, bool displayChecked = false, string? contentDirectory = null)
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
        SetIcon(contentDirectory);
        return new GameWindow();
    }

    // A macOS window has no icon of its own (the app bundle's is shown), and GLFW says so as an
    // error there; without the pictures the window keeps the system's default icon.
    private static unsafe void SetIcon(string? contentDirectory)
    {
        if (OperatingSystem.IsMacOS()) return;
        string? content = ContentRoot.Locate(contentDirectory);
        if (content == null) return;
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
        if (pictures.Count == 0) return;
        var array = pictures.ToArray();
        fixed (Image* first = array)
            Raylib.SetWindowIcons(first, array.Length);
        foreach (var image in array) Raylib.UnloadImage(image);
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
