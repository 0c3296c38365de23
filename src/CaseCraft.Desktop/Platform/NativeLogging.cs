using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace CaseCraft.Desktop.Platform;

/// <summary>
/// Keeps native libraries' chatter off stdout (which carries --stats and --help): raylib's
/// warnings and errors go to stderr with a prefix, and ALSA's own error printing, which lists
/// every missing sound card on a machine without one, is silenced.
/// </summary>
internal static unsafe class NativeLogging
{
    /// <summary>raylib's logging, before raylib is first called.</summary>
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnRaylibLog);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLog(int level, sbyte* text, sbyte* args)
    {
        string message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        string kind = level >= (int)TraceLogLevel.Error ? "error" : "warning";
        Console.Error.WriteLine($"raylib {kind}: {message}");
    }

    /// <summary>ALSA's error printing, before the sound device is opened (loading ALSA is no part of opening the window).</summary>
    public static void SilenceAlsa()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(&IgnoreAlsaError);
    }

    // ALSA calls this with printf-style arguments after fmt; they are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
