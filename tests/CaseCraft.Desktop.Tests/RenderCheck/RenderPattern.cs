/*
 * Builds a fixed test picture into a draw list and names the colours that chosen spots of it must
 * show. A caller keeps one instance and one list and calls Build once per frame with frames
 * counted from 1, then sorts and draws the list. The instance owns its textures across frames, so
 * the one that turns green at frame 2 stays green. Positions are in reference pixels with y
 * growing upwards; moving an item in Build means moving its probes too.
 */
using System.Numerics;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Desktop.RenderCheck;

/// <summary>
/// A draw list whose every feature lands on known pixels: plain, textured, translucent,
/// masked, rotated, mirrored, clipped, triangle and text items, and a texture that changes
/// after the first frame. <see cref="Probes"/> lists what each spot must show.
/// </summary>
internal sealed class RenderPattern
{
    /// <summary>
    /// Both the clear colour and what probes expect where a mask, clip or shape must leave nothing
    /// drawn.
    /// </summary>
    public static readonly Color Background = Color.FromBytes(51, 102, 153);
    public static readonly Vector2 TextOrigin = new(40, 600);
    public const float TextSize = 60f;
    public const string Text = "CaseCraft Wg";

    /// <summary>Letters beyond ASCII, each drawn alone; a font that lacks one draws "?" instead.</summary>
    public static readonly string[] Beyond = ["é", "Ü", "€", "…"];
    public const float GlyphSize = 50f;
    /// <summary>
    /// Origins at x = 40, 120, 200 and 280, on the same line and at the same size as the "?" at
    /// 400, so that their pixels can be compared with it.
    /// </summary>
    public static Vector2 GlyphOrigin(int i) => new(40 + i * 80, 500);
    public static readonly Vector2 QuestionOrigin = new(400, 500);

    public readonly record struct Probe(string What, Vector2 At, Color Expected);

    /// <summary>
    /// Spots lie well away from edges, so filtering and rounding do not decide the result. Each
    /// texel of the 2 × 2 texture covers 100 × 70 pixels and is probed at its centre. White at
    /// alpha 0.5 over black gives 127.5, expected as 128.
    /// </summary>
    public static readonly Probe[] Probes =
    [
        new("background", new(700, 20), Background),
        new("plain quad", new(140, 1170), Color.red),
        new("texture upper-left texel", new(350, 1205), Color.red),
        new("texture upper-right texel", new(450, 1205), Color.green),
        new("texture lower-left texel", new(350, 1135), Color.blue),
        new("texture lower-right texel", new(450, 1135), Color.white),
        new("half-transparent white over black", new(620, 1170), Color.FromBytes(128, 128, 128)),
        new("mask left (red 255)", new(90, 970), Color.green),
        new("mask right (red 0)", new(190, 970), Background),
        new("mask top (red 255)", new(400, 1005), Color.blue),
        new("mask bottom (red 0)", new(400, 935), Background),
        new("rotated square, inside the diamond", new(685, 970), Color.FromBytes(255, 255, 0)),
        new("rotated square, corner of the unrotated square", new(662, 1012), Background),
        new("mirrored quad", new(140, 770), Color.FromBytes(255, 0, 255)),
        new("clipped quad, inside the clip", new(350, 770), Color.FromBytes(0, 255, 255)),
        new("clipped quad, outside the clip", new(450, 770), Background),
        new("triangle", new(570, 730), Color.FromBytes(255, 128, 0)),
        new("beside the triangle", new(680, 820), Background),
        new("texture changed after the first frame", new(90, 350), Color.green),
    ];

    /// <summary>
    /// Rows run from the top: the first row, red and green, lands on the quad's upper half.
    /// </summary>
    private readonly Texture2D _quadrants = new(2, 2, [
        255, 0, 0, 255,   0, 255, 0, 255,
        0, 0, 255, 255,   255, 255, 255, 255,
    ], "quadrants");
    /// <summary>
    /// Alpha is 255 in both texels, so that only the red channel can make the mask hide its right
    /// half.
    /// </summary>
    private readonly Texture2D _maskLeft = new(2, 1, [255, 0, 0, 255, 0, 0, 0, 255], "mask-left");
    private readonly Texture2D _maskTop = new(1, 2, [255, 0, 0, 255, 0, 0, 0, 255], "mask-top");
    private readonly Texture2D _changing = new(1, 1, [255, 0, 0, 255], "changing");

    /// <summary>
    /// The quadrants, the two masks and the changing texture; raise it when Build uses another one.
    /// </summary>
    public int DistinctTextures => 4;

    public void Build(DrawList list, int frame)
    {
        list.Clear();
        list.ClearColor = Background;
        // Happens at frame 2 alone: a caller that skips that frame keeps the red texel and misses
        // the last probe.
        if (frame == 2) _changing.SetPixel(0, 0, Color.green);

        var full = new RectF(0, 0, 1, 1);
        Rect(list, null, Color.red, 40, 1100, 240, 1240);
        Rect(list, _quadrants, Color.white, 300, 1100, 500, 1240);
        Rect(list, null, Color.black, 540, 1100, 700, 1240);
        Rect(list, null, new Color(1, 1, 1, 0.5f), 560, 1120, 680, 1220);

        // Two masks back to back, then an unmasked item.
        list.AddQuad(null, Color.green, new(40, 900), new(240, 900), new(240, 1040), new(40, 1040), full, 0, mask: _maskLeft);
        list.AddQuad(null, Color.blue, new(300, 900), new(500, 900), new(500, 1040), new(300, 1040), full, 0, mask: _maskTop);

        // The square's half side is 50 and its half diagonal about 70.7. The probe 65 to the right
        // of the centre is therefore inside only when turned, and the one at (42, 42) from it only
        // when not turned.
        var c = new Vector2(620, 970);
        var rot = Matrix3x2.CreateRotation(MathF.PI / 4f);
        Vector2 R(float x, float y) => c + Vector2.Transform(new Vector2(x, y), rot);
        list.AddQuad(null, Color.FromBytes(255, 255, 0), R(-50, -50), R(50, -50), R(50, 50), R(-50, 50), full, 0);

        // Mirrored: the corners come clockwise, as they do for a sprite with a negative x scale.
        list.AddQuad(null, Color.FromBytes(255, 0, 255), new(240, 700), new(40, 700), new(40, 840), new(240, 840), full, 0);
        // The clip is x, y, width, height: it spans x 300 to 400 and so keeps the quad's left
        // half, while its y range, 690 to 850, cuts nothing.
        list.AddQuad(null, Color.FromBytes(0, 255, 255), new(300, 700), new(500, 700), new(500, 840), new(300, 840), full, 0, clip: new RectF(300, 690, 100, 160));

        // The item refers to its corners by their start index in this list, so they are added anew
        // after each Clear.
        int start = list.AddVertices([
            new DrawVertex(new(540, 700), Vector2.Zero, Vector2.Zero),
            new DrawVertex(new(700, 700), Vector2.Zero, Vector2.Zero),
            new DrawVertex(new(540, 840), Vector2.Zero, Vector2.Zero),
        ]);
        list.Add(new DrawItem { Kind = DrawKind.Triangles, Tint = Color.FromBytes(255, 128, 0), VertexStart = start, VertexCount = 3 }, 0);

        list.AddText(Text, TextOrigin, TextSize, Color.white, 0);
        list.AddText("turned", new(560, 560), 40, Color.white, 0, rotation: 30f);
        for (int i = 0; i < Beyond.Length; i++) list.AddText(Beyond[i], GlyphOrigin(i), GlyphSize, Color.white, 0);
        list.AddText("?", QuestionOrigin, GlyphSize, Color.white, 0);

        // Drawn twice a frame: still one upload per change.
        Rect(list, _changing, Color.white, 40, 300, 140, 400);
        Rect(list, _changing, Color.white, 160, 300, 260, 400);
    }

    /// <summary>
    /// Corners run counter-clockwise from the lower left, the order the mirrored quad reverses.
    /// </summary>
    private static void Rect(DrawList list, Texture2D? texture, Color tint, float x0, float y0, float x1, float y1) =>
        list.AddQuad(texture, tint, new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1), new RectF(0, 0, 1, 1), 0);
}
