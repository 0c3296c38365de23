using Raylib_cs;
using GpuTexture = Raylib_cs.Texture2D;

namespace CaseCraft.Bench.Window;

/// <summary>GPU textures made the way the backend's texture cache makes them, and read back to check them.</summary>
internal static unsafe class GpuCopy
{
    public static GpuTexture Upload(byte[] rgba, int width, int height)
    {
        GpuTexture gpu;
        fixed (byte* p = rgba)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    /// <summary>A texture value for a GPU id that someone else owns (the backend's cache).</summary>
    public static GpuTexture Borrow(uint id, int width, int height) =>
        new() { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>Whether the GPU texture holds exactly these RGBA bytes.</summary>
    public static bool Matches(GpuTexture gpu, byte[] rgba)
    {
        var image = Raylib.LoadImageFromTexture(gpu);
        try
        {
            if (image.Data == null || image.Width * image.Height * 4 != rgba.Length) return false;
            return new ReadOnlySpan<byte>(image.Data, rgba.Length).SequenceEqual(rgba);
        }
        finally { Raylib.UnloadImage(image); }
    }
}
