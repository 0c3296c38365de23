/*
 * Checks when RepeatedFrameCheck lets a frame be skipped because the window already shows the same
 * picture. Scene holds what goes into a frame, and Build turns it into a new DrawList for each
 * call, so equal frames have to be recognised by their content. CanSkip remembers the frame it was
 * last asked about, so the calls on one instance stand for successive frames and their order
 * matters.
 */
using System.Numerics;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Desktop.Tests.Rendering;

public class RepeatedFrameCheckTests
{
    /// <summary>
    /// Its members can be changed between two builds, so a case alters one thing and leaves the
    /// rest of the frame equal.
    /// </summary>
    public sealed class Scene
    {
        public Texture2D Picture = new(4, 4, "picture");
        public Texture2D Mask = new(4, 4, "mask");
        public string Label = "Coins: 5";
        public Vector2 Corner = new(100, 100);
        public Color Tint = Color.white;
        public RectF? Clip;
        public Color Background = new(0.2f, 0.2f, 0.2f, 1f);

        public DrawList Build()
        {
            var list = new DrawList { ClearColor = Background };
            list.AddQuad(Picture, Tint, Corner, Corner + new Vector2(64, 0), Corner + new Vector2(64, 64), Corner + new Vector2(0, 64),
                new RectF(0, 0, 1, 1), 0, Mask, Clip);
            list.AddText(Label, new Vector2(10, 1200), 32, Color.white, 1);
            return list;
        }
    }

    /// <summary>
    /// Each action gets a fresh Scene, so a painted texture does not reach another case. The
    /// replacement texture has the same size, name and untouched pixels as the old one, so only its
    /// identity tells them apart.
    /// </summary>
    public static TheoryData<string, Action<Scene>> Changes => new()
    {
        { "a sprite moved", s => s.Corner += new Vector2(0.5f, 0) },
        { "a tint faded", s => s.Tint = s.Tint.WithAlpha(0.9f) },
        { "the texture's pixels changed", s => s.Picture.SetPixel(1, 1, Color.red) },
        { "the mask was rubbed", s => s.Mask.Fill(Color.red) },
        { "another texture of the same size", s => s.Picture = new Texture2D(4, 4, "picture") },
        { "a label's text", s => s.Label = "Coins: 6" },
        { "a clip rectangle", s => s.Clip = new RectF(0, 0, 300, 300) },
        { "the background", s => s.Background = Color.black },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AFrameThatDiffersInAnyWayIsDrawn(string change, Action<Scene> apply)
    {
        var scene = new Scene();
        var check = new RepeatedFrameCheck();
        // There is no earlier frame to repeat on the first call. The second must be skippable, or
        // the refusal after the change would prove nothing.
        Assert.False(check.CanSkip(scene.Build(), 540, 960));
        Assert.True(check.CanSkip(scene.Build(), 540, 960));
        apply(scene);
        Assert.False(check.CanSkip(scene.Build(), 540, 960), change);
        // The changed frame is the one shown now.
        Assert.True(check.CanSkip(scene.Build(), 540, 960), change);
    }

    [Fact]
    public void AResizedWindowIsDrawnAgain()
    {
        var scene = new Scene();
        var check = new RepeatedFrameCheck();
        // Only makes 540 × 960 the size last shown; the result is not needed.
        check.CanSkip(scene.Build(), 540, 960);
        Assert.False(check.CanSkip(scene.Build(), 600, 960));
    }

    [Fact]
    public void AStillScreenIsDrawnAgainEverySoOftenAndSkippedOtherwise()
    {
        var scene = new Scene();
        var check = new RepeatedFrameCheck();
        var drawn = new List<int>();
        for (int frame = 0; frame < 3 * RepeatedFrameCheck.RedrawEveryFrames; frame++)
            if (!check.CanSkip(scene.Build(), 540, 960)) drawn.Add(frame);
        // Frames 1 to n - 1 are skipped and frame n is drawn although nothing changed. The loop
        // ends at frame 3n - 1, just before a fourth drawing would be due.
        int n = RepeatedFrameCheck.RedrawEveryFrames;
        Assert.Equal([0, n, 2 * n], drawn);
    }
}
