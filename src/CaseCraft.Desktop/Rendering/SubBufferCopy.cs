using System.Runtime.InteropServices;

namespace CaseCraft.Desktop.Rendering;

/// <summary>
/// Puts a rectangle of the window's back buffer on the screen without swapping the buffers
/// (GLX_MESA_copy_sub_buffer, which Mesa's X11 drivers offer, the software one included). The back
/// buffer then keeps its picture from frame to frame: a frame draws only what changed into it and
/// copies only that, where a swap would need the whole window drawn again, or copied in from a
/// picture kept elsewhere. Linux with GLX only; elsewhere, or without the extension, none is had.
/// </summary>
internal sealed unsafe class SubBufferCopy
{
    private readonly IntPtr _display;
    private readonly IntPtr _drawable;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void> _copy;

    private SubBufferCopy(IntPtr display, IntPtr drawable, delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void> copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = copy;
    }

    /// <summary>The copy for the window whose GL context is current on this thread; null when the system has none.</summary>
    public static SubBufferCopy? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl)) return null;
        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var currentDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var currentDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensions)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddress", out var procAddress))
            return null;
        IntPtr display = ((delegate* unmanaged[Cdecl]<IntPtr>)currentDisplay)();
        IntPtr drawable = ((delegate* unmanaged[Cdecl]<IntPtr>)currentDrawable)();
        if (display == IntPtr.Zero || drawable == IntPtr.Zero) return null;
        int screen = DefaultScreen(display);
        string? names = Marshal.PtrToStringAnsi(((delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr>)extensions)(display, screen));
        if (names == null || !names.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
        IntPtr copy;
        fixed (byte* name = "glXCopySubBufferMESA\0"u8)
            copy = ((delegate* unmanaged[Cdecl]<byte*, IntPtr>)procAddress)(name);
        return copy == IntPtr.Zero ? null : new SubBufferCopy(display, drawable, (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void>)copy);
    }

    /// <summary>Shows <paramref name="area"/> (window pixels, rows from the top) of the back buffer; the copy flushes the GL first.</summary>
    public void Copy(PixelRect area, int windowHeight)
    {
        if (area.IsEmpty) return;
        // GLX counts rows from the bottom.
        _copy(_display, _drawable, area.X0, windowHeight - area.Y1, area.Width, area.Height);
    }

    private static int DefaultScreen(IntPtr display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var defaultScreen)) return 0;
        return ((delegate* unmanaged[Cdecl]<IntPtr, int>)defaultScreen)(display);
    }
}
