/*
 * Copies raylib's dropped paths into managed strings and feeds them on, or an empty list when
 * nothing was dropped.
 */
using System.Runtime.InteropServices;
using CaseCraft.Engine.Input;
using Raylib_cs;

namespace CaseCraft.Desktop.Platform;

/// <summary>Hands the files dropped onto the window since the last frame to the game, once.</summary>
internal static unsafe class FileDropReader
{
    public static void Feed(FileDropInput drops)
    {
        if (!Raylib.IsFileDropped())
        {
            drops.Feed([]);
            return;
        }
        var list = Raylib.LoadDroppedFiles();
        var paths = new List<string>((int)list.Count);
        try
        {
            // Null or empty paths are skipped, so fewer than Count may be fed.
            for (uint i = 0; i < list.Count; i++)
                if (Marshal.PtrToStringUTF8((IntPtr)list.Paths[i]) is { Length: > 0 } path) paths.Add(path);
        }
        finally
        {
            // Also resets raylib's drop state; otherwise the next call would read the same files
            // again.
            Raylib.UnloadDroppedFiles(list);
        }
        drops.Feed(paths);
    }
}
