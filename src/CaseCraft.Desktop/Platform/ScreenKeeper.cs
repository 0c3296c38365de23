using System.Diagnostics;
using System.Runtime.InteropServices;

namespace CaseCraft.Desktop.Platform;

/// <summary>
/// Keeps the screen from blanking while the game asks for it: on X11, resets the screen saver's
/// idle timer now and then, as input would. raylib offers no way of its own; elsewhere this does nothing.
/// </summary>
internal sealed partial class ScreenKeeper : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(30);

    private readonly IntPtr _display;
    private long _lastReset;

    private ScreenKeeper(IntPtr display) => _display = display;

    public static ScreenKeeper? TryOpen()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            return display == IntPtr.Zero ? null : new ScreenKeeper(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Called once a frame.</summary>
    public void Update(bool keepAwake)
    {
        if (!keepAwake) return;
        long now = Stopwatch.GetTimestamp();
        if (_lastReset != 0 && Stopwatch.GetElapsedTime(_lastReset, now) < Every) return;
        _lastReset = now;
        XResetScreenSaver(_display);
        XFlush(_display);
    }

    public void Dispose() => XCloseDisplay(_display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XResetScreenSaver(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);
}
