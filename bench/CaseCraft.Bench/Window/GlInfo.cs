/*
 * Asks the GL driver for its identification strings by calling glGetString directly from
 * libGL.so.1, so a GL context must be current on the calling thread.
 */
using System.Runtime.InteropServices;

namespace CaseCraft.Bench.Window;

/// <summary>The current GL context's vendor, renderer and version strings, for the report.</summary>
internal static unsafe class GlInfo
{
    private const uint Vendor = 0x1F00, Renderer = 0x1F01, Version = 0x1F02;

    public static string Describe()
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) || !NativeLibrary.TryGetExport(gl, "glGetString", out var fn))
            return "unknown (no libGL.so.1)";
        var getString = (delegate* unmanaged<uint, byte*>)fn;
        // A null pointer from glGetString becomes "?".
        string Read(uint name) => Marshal.PtrToStringUTF8((IntPtr)getString(name)) ?? "?";
        return $"{Read(Renderer)} ({Read(Vendor)}), OpenGL {Read(Version)}";
    }
}
