/*
 * Reads the window's pixels into a raylib image, encodes that as PNG in native memory and writes a
 * managed copy of the bytes through AtomicFile.
 */
using CaseCraft.Engine.Storage;
using Raylib_cs;

namespace CaseCraft.Desktop.Platform;

/// <summary>Saves what the window shows. Call after the frame is drawn and before the buffers are swapped.</summary>
internal static class ScreenCapture
{
    public static unsafe void SavePng(string path)
    {
        // raylib queues draw calls in a batch; whatever is still queued must reach the framebuffer
        // before it is read, or the picture would lack it.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* ext = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
            if (png == null || size <= 0) throw new IOException($"The screenshot could not be encoded as PNG for {path}");
            try
            {
                AtomicFile.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size).ToArray());
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
