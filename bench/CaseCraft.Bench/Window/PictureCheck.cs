using Raylib_cs;

namespace CaseCraft.Bench.Window;

/// <summary>Compares what two ways of drawing put in the window, to show a side-by-side run draws the same picture.</summary>
internal static unsafe class PictureCheck
{
    /// <summary>The window's pixels (RGBA, top row first) after <paramref name="draw"/>, read before the swap.</summary>
    public static byte[] Capture(Action draw)
    {
        Raylib.BeginDrawing();
        draw();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        return bytes;
    }

    /// <summary>The share of pixels not of the given colour (within 8/255): proof that a capture is not blank.</summary>
    public static double Covered(byte[] rgba, Raylib_cs.Color background)
    {
        int covered = 0;
        for (int i = 0; i + 3 < rgba.Length; i += 4)
            if (Math.Abs(rgba[i] - background.R) > 8 || Math.Abs(rgba[i + 1] - background.G) > 8 || Math.Abs(rgba[i + 2] - background.B) > 8) covered++;
        return covered / (rgba.Length / 4.0);
    }

    /// <summary>Pixels where some channel differs by more than <paramref name="tolerance"/>, and the largest difference.</summary>
    public static (int Differing, int Total, int Largest) Compare(byte[] a, byte[] b, int tolerance)
    {
        int differing = 0, largest = 0;
        for (int i = 0; i + 3 < a.Length && i + 3 < b.Length; i += 4)
        {
            int d = 0;
            for (int k = 0; k < 4; k++) d = Math.Max(d, Math.Abs(a[i + k] - b[i + k]));
            largest = Math.Max(largest, d);
            if (d > tolerance) differing++;
        }
        return (differing, Math.Min(a.Length, b.Length) / 4, largest);
    }
}
