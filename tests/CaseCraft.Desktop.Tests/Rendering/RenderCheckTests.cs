/*
 * Checks the pixels that the desktop renderer really puts on screen and into a capture. The Shot
 * fixture runs the render check program once, on the first call of Get, and keeps its printed
 * output and screenshot for the tests that follow. The tests take positions and colours from
 * RenderPattern, which the program draws from too, and turn reference positions into screenshot
 * pixels with Box. Tests that read the capture file must call Get first, as the same run writes
 * it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using CaseCraft.Desktop.RenderCheck;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests.Rendering;

/// <summary>
/// Draws a pattern of known items with the real renderer in a real window (800 × 960, so the
/// viewport has bars on both sides) and reads the pixels back from its screenshot.
/// </summary>
[Collection(DisplayCollection.Name)]
public class RenderCheckTests : IClassFixture<RenderCheckTests.Shot>
{
    /// <summary>
    /// The scale is 960 / 1280 = 0.75, so the 720 wide reference screen takes 540 pixels and leaves
    /// a bar of 130 on each side.
    /// </summary>
    private const int Width = 800, Height = 960;
    /// <summary>
    /// The largest difference allowed in each colour channel, out of 255.
    /// </summary>
    private const int Tolerance = 6;

    /// <summary>One run of the render check, shared by the tests of this class.</summary>
    public sealed class Shot : IDisposable
    {
        private readonly TempDirectory _folder = new();
        private ChildProcess.Result? _result;
        private Png? _png;

        public (ChildProcess.Result Result, Png Png) Get(string displayName)
        {
            // Set last, after the exit code was checked, so a failed run is not kept and the next
            // test starts the program again. No lock is needed, as xUnit runs the tests of one
            // class one after another.
            if (_png == null)
            {
                string path = _folder["pattern.png"];
                // The third argument makes the program also draw the capture and save it under
                // CapturePath.
                _result = DesktopProcess.Run(DesktopProcess.RenderCheckDll, displayName, path, $"{Width}x{Height}", CapturePath);
                Assert.True(_result.ExitCode == 0, _result.ToString());
                _png = Png.Load(path);
            }
            return (_result!, _png);
        }

        /// <summary>The whole pattern captured as the game's pictures are, at half the reference size.</summary>
        public string CapturePath => _folder["capture.png"];

        public void Dispose() => _folder.Dispose();
    }

    /// <summary>
    /// Has to be built from the size given to the program, or the probes would be looked up in the
    /// wrong places.
    /// </summary>
    private static readonly Letterbox Box = new(Width, Height);
    private readonly XvfbDisplay _display;
    private readonly Shot _shot;

    public RenderCheckTests(XvfbDisplay display, Shot shot)
    {
        _display = display;
        _shot = shot;
    }

    /// <summary>
    /// Hands out names instead of the probes themselves; the tests find the probe again with
    /// Single, so two probes with the same name would make them throw.
    /// </summary>
    public static TheoryData<string> ProbeNames()
    {
        var data = new TheoryData<string>();
        foreach (var p in RenderPattern.Probes) data.Add(p.What);
        return data;
    }

    [WindowFact]
    public void TheScreenshotHasTheWindowSizeAndBlackBars()
    {
        var (_, png) = _shot.Get(_display.Require());
        Assert.Equal((Width, Height), (png.Width, png.Height));
        // The bars cover x 0 to 130 and 670 to 800, so 120 and 680 test close to their inner
        // edges.
        foreach (var (x, y) in new[] { (5, 5), (120, 480), (Width - 5, Height - 5), (Width - 120, 100) })
            AssertColour((0, 0, 0), png.At(x, y), $"bar at {x},{y}");
    }

    [WindowTheory]
    [MemberData(nameof(ProbeNames))]
    public void EachItemKindDrawsWhereAndHowTheDrawListSays(string what)
    {
        var probe = RenderPattern.Probes.Single(p => p.What == what);
        var (_, png) = _shot.Get(_display.Require());
        var at = Box.ToWindow(probe.At);
        var e = probe.Expected;
        // Cutting off the fraction picks the pixel that the point lies in.
        AssertColour((Byte(e.r), Byte(e.g), Byte(e.b)), png.At((int)at.X, (int)at.Y), what);
    }

    [WindowTheory]
    [MemberData(nameof(ProbeNames))]
    public void ACaptureShowsEachItemWhereTheScreenDoesOnTransparency(string what)
    {
        var probe = RenderPattern.Probes.Single(p => p.What == what);
        // Called only so that the run has taken place; the screenshot is not used here.
        _shot.Get(_display.Require());
        var capture = Png.Load(_shot.CapturePath);
        Assert.Equal((360, 640), (capture.Width, capture.Height));
        // Top row first, like the screen: reference y runs up from the bottom.
        var pixel = capture.At((int)(probe.At.X / 2), (int)((1280 - probe.At.Y) / 2));
        // The capture does not hold the background colour, so a probe that expects it on screen
        // expects full transparency here, and its colour channels are not compared.
        if (probe.Expected == RenderPattern.Background)
        {
            Assert.True(pixel.A == 0, $"{what}: the capture shows {pixel} where nothing is drawn");
            return;
        }
        var e = probe.Expected;
        AssertColour((Byte(e.r), Byte(e.g), Byte(e.b)), pixel, what);
    }

    [WindowFact]
    public void TextDrawsWithinItsMeasuredWidth()
    {
        var (result, png) = _shot.Get(_display.Require());
        // The colon right after the name skips the two lines printed earlier, which go on with
        // "before the".
        var m = Regex.Match(result.Output, @"text-width: ([0-9.]+)");
        Assert.True(m.Success, result.ToString());
        float width = float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        // A rough check that the measure is plausible at all, since the ink is compared with this
        // same width below.
        Assert.InRange(width, RenderPattern.TextSize * 4, RenderPattern.TextSize * 9);
        // The font is read before the window opens, and the game's first frame is laid out with it then.
        Assert.Contains($"text-width before the window: {m.Groups[1].Value}\n", result.Output);
        // Compared as printed, to one decimal.
        Assert.Contains($"text-width before the upload: {m.Groups[1].Value}\n", result.Output);

        // Columns of the text's line that hold light pixels, in reference x.
        var o = RenderPattern.TextOrigin;
        int top = (int)Box.ToWindowY(o.Y), bottom = (int)Box.ToWindowY(o.Y - RenderPattern.TextSize);
        // Starts 20 reference pixels before the origin, so that ink too far to the left is found
        // instead of missed.
        int left = (int)Box.ToWindowX(o.X - 20), right = (int)Box.ToWindowX(500);
        int firstInk = -1, lastInk = -1;
        // Goes through the columns from left to right and leaves a column at its first light
        // pixel: firstInk is set once, while lastInk moves on with each column that has ink.
        for (int x = left; x < right; x++)
            for (int y = top; y < bottom; y++)
                if (png.At(x, y).R > 200 && png.At(x, y).B > 200)
                {
                    if (firstInk < 0) firstInk = x;
                    lastInk = x;
                    break;
                }
        Assert.True(firstInk >= 0, "no text drawn");
        // Undoes the letterbox: with an offset of 130 and a scale of 0.75, column 205 is reference
        // x 100.
        float inkLeft = (firstInk - Box.OffsetX) / Box.Scale, inkRight = (lastInk - Box.OffsetX) / Box.Scale;
        Assert.InRange(inkLeft, o.X - 1, o.X + 12);
        // The ink may end up to 15 short of the measured width, but only 2 beyond it.
        Assert.InRange(inkRight, o.X + width - 15, o.X + width + 2);
    }

    public static TheoryData<int> BeyondAscii()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < RenderPattern.Beyond.Length; i++) data.Add(i);
        return data;
    }

    [WindowTheory]
    [MemberData(nameof(BeyondAscii))]
    public void LettersBeyondAsciiHaveGlyphsOfTheirOwn(int index)
    {
        var (_, png) = _shot.Get(_display.Require());
        var glyph = Ink(png, RenderPattern.GlyphOrigin(index));
        var question = Ink(png, RenderPattern.QuestionOrigin);
        Assert.True(glyph.Count > 0, $"'{RenderPattern.Beyond[index]}' drew nothing");
        // The ink sets are relative to their own cells, so a letter drawn as the fallback '?'
        // would give the same set as the real one.
        Assert.False(glyph.SetEquals(question), $"'{RenderPattern.Beyond[index]}' drew the font's '?' (its glyph is missing)");
    }

    /// <summary>Light pixels of a text cell, relative to its origin.</summary>
    private static HashSet<(int, int)> Ink(Png png, System.Numerics.Vector2 origin)
    {
        var ink = new HashSet<(int, int)>();
        int x0 = (int)Box.ToWindowX(origin.X), y0 = (int)Box.ToWindowY(origin.Y);
        // The cell reaches right and down from its origin, as window y runs downwards.
        int side = (int)(RenderPattern.GlyphSize * Box.Scale);
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
                if (png.At(x0 + x, y0 + y).R > 160) ink.Add((x, y));
        return ink;
    }

    [WindowFact]
    public void AChangedTextureIsUploadedOnceAlthoughDrawnTwice()
    {
        var (result, _) = _shot.Get(_display.Require());
        var pattern = new RenderPattern();
        // The count covers all the frames and the capture of the run, so uploading a texture again
        // for each draw would print a larger number. The pattern made here is only asked for its
        // count of textures.
        Assert.Contains($"uploads: {pattern.DistinctTextures + 1}", result.Output);
    }

    /// <summary>
    /// Rounds to the nearest step, so 0.5 gives 128, and holds values outside 0 to 1 at the ends.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    private static void AssertColour((byte R, byte G, byte B) expected, (byte R, byte G, byte B, byte A) actual, string what)
    {
        // Each channel is held to the tolerance by itself; alpha is not compared.
        bool close = Math.Abs(expected.R - actual.R) <= Tolerance && Math.Abs(expected.G - actual.G) <= Tolerance && Math.Abs(expected.B - actual.B) <= Tolerance;
        Assert.True(close, $"{what}: expected {expected}, got ({actual.R}, {actual.G}, {actual.B})");
    }
}
