/*
 * Forwards each drawing call to the ImmediateDraw of the runtime that is current at that moment,
 * so no state is held here and a whole Begin–End batch must run under one runtime. The material
 * pass comes from Material.SetPass, which reaches the same ImmediateDraw, and nothing is drawn
 * until End.
 */
namespace CaseCraft.Engine.Rendering;

/// <summary>Immediate drawing for game code (the current runtime's <see cref="ImmediateDraw"/>).</summary>
public static class GL
{
    public const int QUADS = ImmediateDraw.QUADS;
    public const int TRIANGLES = ImmediateDraw.TRIANGLES;

    private static ImmediateDraw Draw => Core.Runtime.Current.Immediate;

    public static void PushMatrix() => Draw.PushMatrix();
    public static void PopMatrix() => Draw.PopMatrix();
    public static void LoadOrtho() => Draw.LoadOrtho();
    public static void Begin(int mode) => Draw.Begin(mode);
    public static void End() => Draw.End();
    public static void Color(Color c) => Draw.Color(c);
    public static void TexCoord2(float u, float v) => Draw.TexCoord2(u, v);
    public static void Vertex3(float x, float y, float z) => Draw.Vertex3(x, y, z);
    public static void Clear(bool clearDepth, bool clearColor, Color backgroundColor) => Draw.Clear(clearDepth, clearColor, backgroundColor);
}
