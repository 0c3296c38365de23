/*
 * Checks which part of the window has to be drawn again when a draw list differs from the one
 * before it. Scene builds a small draw list from its fields; a test hands it to
 * ChangedRegion.Find, changes a field, builds again and compares the rectangle of the next Find
 * with the places of the scene's parts. Find remembers the list it was last given, so the order of
 * the calls matters. Other tests check ItemBounds, which the region tests also use to locate
 * items, and the pace at which StillFrames shows an unchanged window.
 */
using System.Numerics;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Desktop.Tests.Rendering;

public class ChangedRegionTests
{
    /// <summary>
    /// Shared with the code under test, so that the expected label boxes and the computed ones rest
    /// on the same letter widths.
    /// </summary>
    private static readonly ITextMeasurer Measurer = new ApproximateTextMeasurer();

    /// <summary>
    /// A masked sprite, a bystander sprite far from it and a label, in a 540 × 960 window (the
    /// reference screen at three quarters, no bars): reference (x, y) is window (0.75 x, 960 - 0.75 y).
    /// </summary>
    public sealed class Scene
    {
        public Texture2D Picture = new(4, 4, "picture");
        /// <summary>
        /// Not readonly, like Picture, but the tests only paint into this one: the same texture
        /// object with new pixels has to count as a change.
        /// </summary>
        public Texture2D Mask = new(4, 4, "mask");
        public readonly Texture2D Other = new(4, 4, "other");
        public string Label = "Coins: 5";
        public float LabelTurn;
        public Vector2 Corner = new(100, 100);
        public Color Tint = Color.white;
        /// <summary>
        /// In reference pixels, for the first sprite only; null leaves it uncut.
        /// </summary>
        public RectF? Clip;
        public Color Background = new(0.2f, 0.2f, 0.2f, 1f);
        public int WindowWidth = 540;
        public bool Extra;
        public Vector2 ExtraAt = new(300, 300);

        /// <summary>A panel drawn over the sprite, from reference (50, 50) to (250, 250), an 8 × 8 texture.</summary>
        public Texture2D? Panel;
        public Color PanelTint = Color.white;
        public Texture2D? PanelMask;
        public float PanelLean;

        /// <summary>
        /// Worked out anew on each read, so a changed WindowWidth reaches the next Find. At 600
        /// wide the scale stays 0.75 and the picture is centred between bars.
        /// </summary>
        internal Letterbox Box => new(WindowWidth, 960);

        public DrawList Build()
        {
            // A new list for each call: the one Find was given earlier is not altered by a later
            // change to the scene.
            var list = new DrawList { ClearColor = Background };
            Square(list, Picture, Tint, Corner, 64, Mask, Clip);
            Square(list, Other, Color.white, new Vector2(500, 600), 40, null, null);
            // Sorting order 1 puts the label above the squares (order 0) and below the panel
            // (order 2).
            list.AddText(Label, new Vector2(10, 1200), 32, Color.white, 1, LabelTurn);
            if (Extra) Square(list, null, Color.red, ExtraAt, 10, null, null);
            if (Panel != null)
            {
                // Shifts only the two upper corners, so any value but zero makes the panel a
                // parallelogram instead of an upright rectangle.
                var lean = new Vector2(PanelLean, 0);
                list.AddQuad(Panel, PanelTint, new Vector2(50, 50), new Vector2(250, 50), new Vector2(250, 250) + lean, new Vector2(50, 250) + lean,
                    new RectF(0, 0, 1, 1), 2, PanelMask);
            }
            // The tests index the sorted list: 0 is the masked sprite, 1 the bystander and 2 the
            // extra square when there is one. That needs items of equal order to stay in the order
            // they were added.
            list.Sort();
            return list;
        }

        /// <summary>
        /// The corners run counter-clockwise from the lower left, as reference y points up; at is
        /// the lower left one.
        /// </summary>
        private static void Square(DrawList list, Texture2D? texture, Color tint, Vector2 at, float side, Texture2D? mask, RectF? clip) =>
            list.AddQuad(texture, tint, at, at + new Vector2(side, 0), at + new Vector2(side, side), at + new Vector2(0, side),
                new RectF(0, 0, 1, 1), 0, mask, clip);
    }

    // Window pixels of the scene's parts as first built.
    private static readonly PixelRect Sprite = new(75, 837, 123, 885);
    private static readonly PixelRect Bystander = new(375, 480, 405, 510);
    /// <summary>
    /// The label hangs down from its origin (10, 1200): 960 - 0.75 × 1200 = 60 is its top and 24
    /// window pixels its height. Its 8 letters at 0.55 of the size each make 8 × 32 × 0.55 × 0.75 =
    /// 105.6 pixels of width.
    /// </summary>
    private static readonly PixelRect LabelBox = PixelRect.Around(7.5f, 60f, 7.5f + 8 * 32 * 0.55f * 0.75f, 60f + 32 * 0.75f);
    private static readonly PixelRect Window = new(0, 0, 540, 960);

    /// <summary>
    /// What the region has to cover after a change. For Sprite and Label it must also stay clear of
    /// the other parts.
    /// </summary>
    public enum Redrawn { Sprite, Label, Window, Nothing }

    /// <summary>
    /// Each action is applied to a scene that has been through Find once. The row with another
    /// texture keeps the size and the name, so neither is enough to tell two textures apart. The
    /// NaN row has no usable bounds, which is why the whole window is expected.
    /// </summary>
    public static TheoryData<string, Action<Scene>, Redrawn> Changes => new()
    {
        { "a sprite moved half a pixel", s => s.Corner += new Vector2(0.5f, 0), Redrawn.Sprite },
        { "a sprite moved far", s => s.Corner = new Vector2(100, 300), Redrawn.Sprite },
        { "a tint faded", s => s.Tint = s.Tint.WithAlpha(0.9f), Redrawn.Sprite },
        { "the texture's pixels changed", s => s.Picture.SetPixel(1, 1, Color.red), Redrawn.Sprite },
        { "the mask was rubbed", s => s.Mask.Fill(Color.red), Redrawn.Sprite },
        { "another texture of the same size", s => s.Picture = new Texture2D(4, 4, "picture"), Redrawn.Sprite },
        { "a clip rectangle cuts the sprite", s => s.Clip = new RectF(0, 0, 120, 300), Redrawn.Sprite },
        { "a label's text", s => s.Label = "Coins: 6", Redrawn.Label },
        { "a label turned", s => s.LabelTurn = 3f, Redrawn.Label },
        { "the background", s => s.Background = Color.black, Redrawn.Window },
        { "the window's size", s => s.WindowWidth = 600, Redrawn.Window },
        { "a sprite thrown out of all measure", s => s.Corner = new Vector2(float.NaN, 0), Redrawn.Window },
        { "nothing", _ => { }, Redrawn.Nothing },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void OnlyWhatAChangeCanTouchIsDrawnAgain(string change, Action<Scene> apply, Redrawn expected)
    {
        var scene = new Scene();
        var changes = new ChangedRegion(Measurer);
        // With nothing remembered yet, the first Find has to return the whole window.
        Assert.Equal(Window, changes.Find(scene.Build(), scene.Box));
        var before = scene.Build();
        // Taken before the change is applied, because the region has to take in the place the
        // sprite leaves as well as the one it moves to.
        var spriteBefore = ItemBounds.Of(before[0], before.Vertices, scene.Box, Measurer);
        apply(scene);
        var after = scene.Build();
        var region = changes.Find(after, scene.Box);

        switch (expected)
        {
            case Redrawn.Nothing:
                Assert.True(region.IsEmpty, $"{change}: {region}");
                break;
            case Redrawn.Window:
                // Uses the scene's current width, since the row that resizes the window expects
                // the new size, 600, and not the 540 of Window.
                Assert.Equal(new PixelRect(0, 0, scene.WindowWidth, 960), region);
                break;
            case Redrawn.Sprite:
                var spriteAfter = ItemBounds.Of(after[0], after.Vertices, scene.Box, Measurer);
                Assert.True(Covers(region, spriteBefore) && Covers(region, spriteAfter), $"{change}: {region} misses {spriteBefore} or {spriteAfter}");
                // Without this check a region of the whole window would pass each sprite row.
                Assert.True(region.Intersect(Bystander).IsEmpty && region.Intersect(LabelBox).IsEmpty, $"{change}: {region} takes in more than the sprite");
                break;
            case Redrawn.Label:
                // LabelBox is the level box of the old text. For the turned label this checks that
                // the old place is covered, not the whole of the new one.
                Assert.True(Covers(region, LabelBox), $"{change}: {region} misses the label's {LabelBox}");
                Assert.True(region.Intersect(Bystander).IsEmpty && region.Intersect(Sprite).IsEmpty, $"{change}: {region} takes in more than the label");
                break;
        }
        // The changed list is the one remembered as drawn now.
        Assert.True(changes.Find(scene.Build(), scene.Box).IsEmpty, change);
    }

    // The extra square at reference (300, 300), 10 on a side, drawn before the label (its sorting order is lower).
    private static readonly PixelRect ExtraBox = PixelRect.Around(225f, 960f - 232.5f, 232.5f, 960f - 225f);

    /// <summary>
    /// Both directions are tried, as the item exists only in the later list when it comes and only
    /// in the earlier one when it goes.
    /// </summary>
    public static TheoryData<string, bool, bool> ComeAndGo => new()
    {
        // (what, the item there before, an opaque panel over it)
        { "an item more", false, false },
        { "an item fewer", true, false },
        { "an item more under an opaque panel", false, true },
        { "an item fewer under an opaque panel", true, true },
    };

    [Theory]
    [MemberData(nameof(ComeAndGo))]
    public void AnItemThatComesOrGoes_IsDrawnAgainAlone_UnlessAnUnchangedPanelHidesIt(string change, bool before, bool underPanel)
    {
        var scene = new Scene { Extra = before };
        // At (120, 120) the 10 pixel square lies wholly inside the panel, which spans 50 to 250
        // both ways and is drawn after it.
        if (underPanel) (scene.Panel, scene.ExtraAt) = (OpaquePanel(), new Vector2(120, 120));
        // A separate scene that has the square in it, since the tested one lacks it either before
        // or after. The square has no texture, so its bounds do not depend on which scene built
        // it.
        var withIt = new Scene { ExtraAt = scene.ExtraAt, Extra = true }.Build();
        var itsBounds = ItemBounds.Of(withIt[2], withIt.Vertices, scene.Box, Measurer);
        var changes = new ChangedRegion(Measurer);
        changes.Find(scene.Build(), scene.Box);
        scene.Extra = !before;
        var region = changes.Find(scene.Build(), scene.Box);

        if (underPanel) Assert.True(region.IsEmpty, $"{change}: {region}");
        else Assert.Equal(itsBounds, region);
        // Empty again also when the item was hidden: a change that needs no drawing still has to
        // be remembered.
        Assert.True(changes.Find(scene.Build(), scene.Box).IsEmpty, change);
    }

    [Fact]
    public void WhenAnItemComesAndAnotherMoves_BothAreDrawnAgainAndNothingBetween()
    {
        var scene = new Scene();
        var changes = new ChangedRegion(Measurer);
        // Only primes the memory; the region it returns is the whole window and is of no use here.
        changes.Find(scene.Build(), scene.Box);
        scene.Extra = true;
        scene.Corner = new Vector2(100, 300);
        var after = scene.Build();
        var region = changes.Find(after, scene.Box);

        // The bystander lies between the moved sprite and the new square in the list, the label after both.
        foreach (var part in new[] { Sprite, ItemBounds.Of(after[0], after.Vertices, scene.Box, Measurer), ExtraBox })
            Assert.True(Covers(region, part), $"{region} misses {part}");
        // The region is one rectangle, so the parts are placed to let it miss the others. The
        // sprite goes from window y 837-885 to 687-735 and the square is at x 225 to 233, which
        // makes a union of about (75, 687) to (233, 885), while the bystander ends at y 510 and
        // the label at y 84.
        Assert.True(region.Intersect(Bystander).IsEmpty && region.Intersect(LabelBox).IsEmpty, $"{region} takes in more than the two");
    }

    /// <summary>
    /// White and opaque, with one half transparent texel if both hole coordinates are given; with
    /// only one of them the panel stays whole.
    /// </summary>
    private static Texture2D OpaquePanel(int? holeX = null, int? holeY = null)
    {
        var panel = new Texture2D(8, 8, "panel");
        panel.Fill(Color.white);
        if (holeX is { } x && holeY is { } y) panel.SetPixel(x, y, Color.white.WithAlpha(0.5f));
        return panel;
    }

    /// <summary>
    /// The flag says whether a change below the panel shows. Each texel covers 25 reference pixels,
    /// so column 3 spans x 125 to 150, over the sprite, and column 7 starts at 225, beyond it. A
    /// mask or a lean counts as showing what is below, even though this mask is opaque and the
    /// leaning panel still covers the sprite.
    /// </summary>
    public static TheoryData<string, Action<Scene>, bool> Panels => new()
    {
        { "an opaque panel", s => s.Panel = OpaquePanel(), false },
        { "an opaque panel with a see-through corner far from the sprite", s => s.Panel = OpaquePanel(7, 7), false },
        { "a panel with a see-through texel over the sprite", s => s.Panel = OpaquePanel(3, 4), true },
        { "a faded panel", s => { s.Panel = OpaquePanel(); s.PanelTint = Color.white.WithAlpha(0.95f); }, true },
        { "a masked panel", s => { s.Panel = OpaquePanel(); s.PanelMask = OpaquePanel(); }, true },
        { "a leaning panel", s => { s.Panel = OpaquePanel(); s.PanelLean = 10; }, true },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void AChangeUnderAnOpaqueItemIsNotDrawnAgain(string panel, Action<Scene> setUp, bool seen)
    {
        var scene = new Scene();
        setUp(scene);
        var changes = new ChangedRegion(Measurer);
        changes.Find(scene.Build(), scene.Box);
        // The moved sprite spans (110, 120) to (174, 184), so its old and its new place are both
        // under the panel.
        scene.Corner = new Vector2(110, 120);
        var region = changes.Find(scene.Build(), scene.Box);
        Assert.True(seen ? Covers(region, Sprite) : region.IsEmpty, $"{panel}: {region}");

        // The panel's own change is drawn again, with what lies under it.
        scene.PanelTint = scene.PanelTint.WithAlpha(0.5f);
        // Moved back in the same step as the panel fades: the sprite's place has to be redrawn
        // now, as the panel no longer hides it.
        scene.Corner = new Vector2(100, 100);
        Assert.True(Covers(changes.Find(scene.Build(), scene.Box), Sprite), panel);
    }

    /// <summary>
    /// A union grows unless the inner rectangle already lies within the outer one.
    /// </summary>
    private static bool Covers(PixelRect outer, PixelRect inner) => outer.Union(inner) == outer;

    /// <summary>
    /// Expected values are window pixels with y down. In the first row the right edge 164.5 × 0.75
    /// = 123.375 rounds out to 124. In the second the clip ends at x 120, which gives 90, and its
    /// top at 300 cuts nothing.
    /// </summary>
    public static TheoryData<string, Func<DrawList>, (int X0, int Y0, int X1, int Y1)> Bounds => new()
    {
        {
            "a quad: its corners, rounded outwards",
            () => Quad(new Vector2(100, 100), new Vector2(164.5f, 164)),
            (75, 837, 124, 885)
        },
        {
            "a clipped quad: cut to the clip",
            () => Quad(new Vector2(100, 100), new Vector2(164, 164), new RectF(0, 0, 120, 300)),
            (75, 837, 90, 885)
        },
        {
            "a quad clipped away entirely",
            () => Quad(new Vector2(100, 100), new Vector2(164, 164), new RectF(400, 400, 10, 10)),
            (0, 0, 0, 0)
        },
        {
            "triangles: all their corners",
            () =>
            {
                var list = new DrawList();
                // Two triangles apart from each other. Together they span x 40 to 220 and y 40 to
                // 240, so the window bounds are 30 to 165 and 960 - 180 = 780 to 960 - 30 = 930.
                int start = list.AddVertices([Vertex(40, 40), Vertex(80, 40), Vertex(40, 120), Vertex(200, 200), Vertex(220, 200), Vertex(200, 240)]);
                list.Add(new DrawItem { Kind = DrawKind.Triangles, Tint = Color.white, VertexStart = start, VertexCount = 6 }, 0);
                return list;
            },
            (30, 780, 165, 930)
        },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void AnItemsBoundsHoldAllItCanDraw(string what, Func<DrawList> build, (int X0, int Y0, int X1, int Y1) expected)
    {
        var list = build();
        var bounds = ItemBounds.Of(list[0], list.Vertices, new Letterbox(540, 960), Measurer);
        Assert.True(new PixelRect(expected.X0, expected.Y0, expected.X1, expected.Y1) == bounds, $"{what}: {bounds}");
    }

    /// <summary>
    /// The text turns about its origin, the upper left corner of its box. A quarter turn sends its
    /// width upwards, from y 600 to 740.8, and its height to the right, from x 300 to 332.
    /// </summary>
    public static TheoryData<string, float, Vector2, Vector2> TurnedTexts => new()
    {
        // The measured box's corners in reference pixels (origin at (300, 600), 8 letters of 32 px: 140.8 × 32).
        { "level", 0f, new Vector2(300, 568), new Vector2(440.8f, 600) },
        { "turned a quarter counter-clockwise", 90f, new Vector2(300, 600), new Vector2(332, 740.8f) },
        { "upside down", 180f, new Vector2(159.2f, 600), new Vector2(300, 632) },
    };

    [Theory]
    [MemberData(nameof(TurnedTexts))]
    public void ATextsBoundsHoldItsMeasuredBoxTurnedWithIt(string what, float turn, Vector2 low, Vector2 high)
    {
        var box = new Letterbox(540, 960);
        var list = new DrawList();
        list.AddText("Coins: 5", new Vector2(300, 600), 32, Color.white, 0, turn);
        var bounds = ItemBounds.Of(list[0], list.Vertices, box, Measurer);
        // The higher reference y becomes the smaller window y, hence high.Y comes before low.Y.
        var measured = PixelRect.Around(box.ToWindowX(low.X), box.ToWindowY(high.Y), box.ToWindowX(high.X), box.ToWindowY(low.Y));
        Assert.True(Covers(bounds, measured), $"{what}: {bounds} misses {measured}");
        // Grown by the margin for glyphs beyond the measure, not without end.
        Assert.True(bounds.Width <= measured.Width + 32 && bounds.Height <= measured.Height + 32, $"{what}: {bounds} for {measured}");
    }

    [Fact]
    public void AStillWindowIsShownAgainEverySoOftenAndAChangeAtOnce()
    {
        // The test reads the interval back from Every and derives its frames from it, so the
        // setting can change without the test, as long as it stays above 5.
        var still = new StillFrames(WindowPicture.ShowEveryFrames);
        int n = still.Every;
        var shown = new List<int>();
        for (int frame = 0; frame < 3 * n; frame++)
            if (still.Show(changed: frame == 0 || frame == n + 5)) shown.Add(frame);
        // A shown change restarts the count. With an interval of 10, frame 0 shows as changed, 10
        // as due, 15 as changed and 25 as due again; the next would be 35, past the 30 frames
        // played.
        Assert.Equal([0, n, n + 5, 2 * n + 5], shown);
    }

    /// <summary>
    /// An untextured upright rectangle as the only item, so it is at index 0 without a sort.
    /// </summary>
    private static DrawList Quad(Vector2 low, Vector2 high, RectF? clip = null)
    {
        var list = new DrawList();
        list.AddQuad(null, Color.white, low, new Vector2(high.X, low.Y), high, new Vector2(low.X, high.Y), new RectF(0, 0, 1, 1), 0, clip: clip);
        return list;
    }

    private static DrawVertex Vertex(float x, float y) => new() { Position = new Vector2(x, y) };
}
