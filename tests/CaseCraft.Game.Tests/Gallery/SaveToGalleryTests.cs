/*
 * Plays two modes to their final panel, saves the case to the gallery and compares the written
 * file with the art it was composed from. Both tests end in PressSave, which clicks the button,
 * waits for the path and decodes the file; SaveFromTheFinalPanel puts the steps of the first mode
 * before it. The first test samples the rolled-on design across the whole case. The second looks
 * at one painted and one unpainted spot and at the keychain beyond the edge.
 */
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Gallery;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles.Diy;

namespace CaseCraft.Game.Tests.Gallery;

public class SaveToGalleryTests
{
    /// <summary>
    /// The steps must run in this order, as the save button is pressed on the final panel, which is
    /// awaited once the cover is rolled on. The caller keeps ownership of the player.
    /// </summary>
    private static Texture2D SaveFromTheFinalPanel(DiyModePlayer p, out string path)
    {
        p.PlayToCoverGrid();
        p.TapCover(p.FirstFreeCover());
        p.DismissSelectionInterstitial();
        p.DropAndRoll();
        p.WaitForFinalPanel();
        return PressSave(p.Host, out path);
    }

    /// <summary>Presses "SaveToGallery" on the shown final panel and reads the written picture back.</summary>
    private static Texture2D PressSave(Testing.GameHost host, out string path)
    {
        var snapshot = host.Get<CaseSnapshot>(DiyGalleryButton.Name);
        // The card pops up first.
        host.RunSeconds(0.5f);
        host.Click(DiyGalleryButton.Name);
        Assert.Equal("Saving...", snapshot.label!.text);
        // Drawing and encoding run on workers: frames go on meanwhile, in real time.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // A path in LastSavedPath is taken as the sign that the file is complete and can be read.
        while (snapshot.LastSavedPath == null)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "the picture was not written in time");
            Thread.Sleep(1);
            host.Step();
        }
        path = snapshot.LastSavedPath!;
        var picture = ImageDecoder.TryDecode(File.ReadAllBytes(path), "saved", out var error);
        // A failed decode returns null, and its error text becomes the message of the assertion.
        Assert.True(picture != null, error);
        return picture;
    }

    [Fact]
    public void TheFinishedCaseIsSavedAloneAtItsArtsResolutionInTheCaseColours()
    {
        using var p = new DiyModePlayer();
        var picture = SaveFromTheFinalPanel(p, out var path);

        Assert.Equal(Path.Combine(p.Host.DataDirectory, GalleryFolder.FolderName), Path.GetDirectoryName(path));
        Assert.True(GalleryFolder.IsPictureName(Path.GetFileName(path)));
        Assert.Equal((320, 620), (picture.width, picture.height));
        Assert.Equal("Saved!", p.Host.Get<CaseSnapshot>(DiyGalleryButton.Name).label!.text);
        Assert.False(p.Host.Get<Button>(DiyGalleryButton.Name).interactable);

        // Cut out: the corners outside the rounded case are clear, the workshop is nowhere.
        foreach (var (x, y) in new[] { (0, 0), (319, 0), (0, 619), (319, 619) })
            Assert.Equal(0, picture.GetPixel(x, y).a);

        // Inside, the picture is the rolled-on design over the case, pixel for pixel of the design's art.
        var design = p.Host.Get<Image>(DragNames.Cover).sprite!.texture;
        // Every seventh pixel is sampled, 38 across and 78 down, so at most 2964 are compared. The
        // margins keep the samples away from the case's edge.
        int compared = 0, close = 0;
        for (int y = 40; y < 580; y += 7)
            for (int x = 30; x < 290; x += 7)
            {
                var want = design.GetPixel(x, y);
                // Where the design is not fully opaque the case shows through, so its colour alone
                // does not predict the result.
                if (want.a < 1f) continue;
                compared++;
                var got = picture.GetPixel(x, y);
                // The three channel differences together may reach about 15 steps of 255, which
                // leaves room for rounding.
                if (MathF.Abs(got.r - want.r) + MathF.Abs(got.g - want.g) + MathF.Abs(got.b - want.b) < 0.06f && got.a > 0.99f) close++;
            }
        // Without this floor a nearly transparent design could pass on a handful of samples.
        Assert.True(compared > 1000, $"only {compared} design pixels compared");
        Assert.True(close > compared * 0.95, $"{close} of {compared} pixels match the design");
    }

    [Fact]
    public void APaintedCaseIsSavedWithThePaintOnlyWhereItWasRubbedAndItsKeychain()
    {
        using var p = new PaintModePlayer();
        p.WaitForGrid();
        int color = p.FirstFreeColor();
        p.TapColor(color);
        p.Host.RunSeconds(0.2f);
        // The upper half only.
        for (float v = 0.95f; v > 0.6f; v -= 0.05f) p.Stroke(p.OnCase(0.03f, v), p.OnCase(0.97f, v));
        p.ToStickers();
        p.ToKeychains();
        p.HangKeychain(0);
        p.Finish();
        var paint = p.Controller.CoverColorSprites[color]!.texture;
        var bare = p.Host.Get<Image>("MobileCover").sprite!.texture;

        var picture = PressSave(p.Host, out _);

        // The case with room on every side for the keychain, which hangs past its right edge.
        const int room = 80;
        // The margin counts on both sides: paint of 320 by 620 would give a picture of 480 by 780.
        Assert.Equal((paint.width + 2 * room, paint.height + 2 * room), (picture.width, picture.height));
        // Two pixels in from the margin is the case's own corner, which is rounded off and must be
        // clear.
        Assert.Equal(0, picture.GetPixel(room + 2, room + 2).a);
        int beyond = 0;
        for (int y = 0; y < picture.height; y++)
            for (int x = room + paint.width; x < picture.width; x++)
                if (picture.GetPixel(x, y).a > 0.9f) beyond++;
        Assert.True(beyond > 500, $"only {beyond} pixels of the keychain past the case's edge");
        // Height 0.8 lies within the rubbed band and must show the paint; 0.2 was not rubbed and
        // must show the bare case.
        foreach (var (v, want) in new[] { (0.8f, paint), (0.2f, bare) })
        {
            int x = paint.width / 2, y = (int)(v * paint.height);
            // Case coordinates are shifted by the margin to find the same spot in the picture.
            var got = picture.GetPixel(room + x, room + y);
            var expected = want.GetPixel(x, y);
            Assert.True(MathF.Abs(got.r - expected.r) + MathF.Abs(got.g - expected.g) + MathF.Abs(got.b - expected.b) < 0.08f,
                $"at {v:0.0} of the case the picture shows {got}, not {expected}");
        }
    }
}
