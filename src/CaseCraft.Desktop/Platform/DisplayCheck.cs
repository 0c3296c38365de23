using System.Runtime.InteropServices;

namespace CaseCraft.Desktop.Platform;

/// <summary>
/// Whether a window can be opened, checked before raylib tries: raylib does not survive a
/// display it cannot open (it goes on without a GL context and crashes).
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Null when a window can be opened; else why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "Cannot open a window: no display (DISPLAY and WAYLAND_DISPLAY are unset). Run under a desktop session or Xvfb, or use --headless."
                : "Cannot open a window: the window runs on X11 and DISPLAY is unset (start XWayland, or use --headless).";
        }
        return CanOpenX11(display) ? null : $"Cannot open a window: the X display '{display}' does not answer (is the X server or Xvfb running?).";
    }

    private static bool CanOpenX11(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return true; // let raylib report a missing X library
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)) return true;
            unsafe
            {
                IntPtr name = Marshal.StringToCoTaskMemUTF8(display);
                try
                {
                    IntPtr connection = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)open)(name);
                    if (connection == IntPtr.Zero) return false;
                    ((delegate* unmanaged[Cdecl]<IntPtr, int>)close)(connection);
                    return true;
                }
                finally
                {
                    Marshal.FreeCoTaskMem(name);
                }
            }
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
