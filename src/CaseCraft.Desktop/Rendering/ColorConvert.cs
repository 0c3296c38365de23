/*
 * Turns the engine's float colour channels into raylib's byte channels, rounding to nearest and
 * clamping.
 */
namespace CaseCraft.Desktop.Rendering;

internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(CaseCraft.Engine.Rendering.Color c) =>
        new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// 0.5 becomes 127.5 + 0.5 = 128; 1.2 becomes 306, clamped to 255.
    /// </summary>
    public static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
