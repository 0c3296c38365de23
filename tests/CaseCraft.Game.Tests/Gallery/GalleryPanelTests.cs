/*
 * Runs the main menu's gallery panel in a GameHost over PNG files in a temporary data directory,
 * and checks the grid, scrolling, deleting, the viewer and the clean-up of temporary files. Most
 * tests write their pictures first and then call OpenGallery, which starts the menu, clicks
 * Gallery and steps frames until the listing and the thumbnails are done. That order matters
 * because both finish outside the frame that asks for them, so cells and sprites are settled only
 * after WaitForThumbnails. Such waits poll with a limit of 20 seconds of real time and step the
 * host as they go.
 */
using System.Diagnostics;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Gallery;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.MainMenu;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Gallery;

/// <summary>
/// SavePictures returns names oldest first while the grid runs newest first, so with n pictures
/// cell c shows saved[n - 1 - c].
/// </summary>
public class GalleryPanelTests
{
    /// <summary>Pictures of one flat colour each, oldest first; returns their names.</summary>
    private static List<string> SavePictures(string dataDirectory, int count)
    {
        var folder = GalleryFolder.PathIn(dataDirectory);
        Directory.CreateDirectory(folder);
        var names = new List<string>();
        // A minute between pictures gives each its own name and a known place in the order: i = 0
        // is noon, i = 999 is 04:39 the next day.
        for (int i = 0; i < count; i++)
        {
            var name = GalleryFolder.NewFileName(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc).AddMinutes(i));
            var picture = new Texture2D(32, 62);
            picture.Fill(Shade(i));
            File.WriteAllBytes(Path.Combine(folder, name), PngEncoder.Encode(picture));
            names.Add(name);
        }
        return names;
    }

    /// <summary>
    /// The last two digits of i become red and green: i = 23 gives red 0.3 and green 0.2. The
    /// colours repeat after 100 pictures, so larger sets have to be told apart by file name.
    /// </summary>
    private static Color Shade(int i) => new((i % 10) / 10f, (i / 10 % 10) / 10f, 0.5f, 1f);

    /// <summary>
    /// Returns a host whose gallery is open and settled; the caller disposes it. Pictures have to
    /// be in the folder before the call, since the panel lists it here.
    /// </summary>
    private static GameHost OpenGallery(string dataDirectory)
    {
        var host = new GameHost(GameBuild.Scenes, dataDirectory).WithDailyRewardsSeen();
        host.Start(MainMenuScene.SceneName).Step();
        host.Click("Gallery");
        WaitForThumbnails(host);
        return host;
    }

    /// <summary>
    /// Listing is tested before Thumbnails is touched, so the loader is read only once the listing
    /// is over; the null-forgiving mark relies on that order.
    /// </summary>
    private static void WaitForThumbnails(GameHost host)
    {
        var panel = host.Get<GalleryPanel>(GalleryBuilder.PanelName);
        var clock = Stopwatch.StartNew();
        while (panel.Listing || panel.Thumbnails!.Pending > 0)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "thumbnails still decoding");
            // The sleep gives work outside the frame some real time, and the step lets the panel
            // take in what has finished.
            Thread.Sleep(2);
            host.Step();
        }
        // One more frame, so the caller looks at a frame that began with nothing pending.
        host.Step();
    }

    /// <summary>
    /// The index is a place in the panel's cell array, not on screen. The tests use it while the
    /// grid is unscrolled; after scrolling, InReadingOrder goes by position instead.
    /// </summary>
    private static string? ShownIn(GameHost host, int cell) =>
        host.Get<GalleryPanel>(GalleryBuilder.PanelName).ui.cells[cell].Shown;

    [Fact]
    public void TheGridListsThePicturesNewestFirstWithTheirThumbnails()
    {
        using var data = new TempData();
        var saved = SavePictures(data.Path, 5);
        // The text file must be neither counted nor given a cell: the count stays at 5 and cell 5
        // stays inactive.
        File.WriteAllText(Path.Combine(GalleryFolder.PathIn(data.Path), "notes.txt"), "not a picture");
        using var host = OpenGallery(data.Path);

        Assert.Equal("5 pictures", host.Get<Text>("GalleryCount").text);
        Assert.False(host.IsActive("GalleryEmpty"));
        Assert.Equal(Enumerable.Reverse(saved), Enumerable.Range(0, 5).Select(c => ShownIn(host, c)));
        Assert.False(host.IsActive("GalleryCell_5"));
        for (int cell = 0; cell < 5; cell++)
        {
            var sprite = host.Get<Image>($"GalleryPicture_{cell}").sprite!;
            Assert.Equal(saved[4 - cell], sprite.name);
            // In a picture of one flat colour the middle pixel keeps that colour through the
            // shrinking. Comparing 8-bit values leaves out the float digits a PNG cannot hold.
            // Cell 0 expects Shade(4), with red 0.4.
            var colour = sprite.texture.GetPixel(sprite.texture.width / 2, sprite.texture.height / 2);
            Assert.Equal(Shade(4 - cell).ToRgba32(), colour.ToRgba32());
        }
    }

    [Fact]
    public void DeleteAsksFirstAndOnlyTheConfirmationRemovesThePicture()
    {
        using var data = new TempData();
        var saved = SavePictures(data.Path, 3);
        using var host = OpenGallery(data.Path);
        var folder = GalleryFolder.PathIn(data.Path);

        // With three pictures, cell 1 shows saved[3 - 1 - 1], which is saved[1], so the cell and
        // the list index agree here.
        host.Click("GalleryDelete_1");
        Assert.True(host.IsActive("GalleryDeleteDialog"));
        host.Click("GalleryDeleteCancel");
        Assert.False(host.IsActive("GalleryDeleteDialog"));
        // The back key keeps the picture too, and leaves the gallery open.
        host.Click("GalleryDelete_1");
        host.PressKey(KeyCode.Escape);
        Assert.False(host.IsActive("GalleryDeleteDialog"));
        Assert.True(host.IsActive(GalleryBuilder.PanelName));
        // The dialog is closed by now, so this click must do nothing; a deletion still remembered
        // from before the back key would cost a file here.
        host.Click("GalleryDeleteConfirm");
        Assert.Equal(3, Directory.GetFiles(folder).Length);

        host.Click("GalleryDelete_1");
        host.Click("GalleryDeleteConfirm");
        Assert.False(File.Exists(Path.Combine(folder, saved[1])));
        // Directory.GetFiles promises no order, so the names are sorted and reversed; they sort by
        // time, which puts the newest first.
        Assert.Equal(new[] { saved[2], saved[0] }, Directory.GetFiles(folder).Select(f => Path.GetFileName(f)).Order().Reverse());
        Assert.Equal(new[] { saved[2], saved[0] }, new[] { ShownIn(host, 0), ShownIn(host, 1) });
        Assert.Equal("2 pictures", host.Get<Text>("GalleryCount").text);
        Assert.False(host.IsActive("GalleryCell_2"));

        // After the first deletion the remaining picture moves up into cell 0, so the same button
        // reaches it the second time.
        host.Click("GalleryDelete_0");
        host.Click("GalleryDeleteConfirm");
        host.Click("GalleryDelete_0");
        host.Click("GalleryDeleteConfirm");
        Assert.True(host.IsActive("GalleryEmpty"));
        Assert.Equal("0 pictures", host.Get<Text>("GalleryCount").text);
    }

    [Fact]
    public void ScrollingReusesThePlacesForLaterPictures()
    {
        using var data = new TempData();
        var saved = SavePictures(data.Path, 40);
        using var host = OpenGallery(data.Path);
        var panel = host.Get<GalleryPanel>(GalleryBuilder.PanelName);
        var newestFirst = Enumerable.Reverse(saved).ToList();

        // Drag the grid up by about six rows, in steps as a finger would.
        var centre = host.Pointer.CentreOf(host.Get("GalleryScroll"));
        for (int i = 0; i < 6; i++)
        {
            // Y grows upwards: each drag goes from 150 below the centre to 170 above it, 320
            // units, which brings older pictures into view.
            host.Pointer.Down(centre - new System.Numerics.Vector2(0, 150));
            host.Pointer.Move(centre + new System.Numerics.Vector2(0, 170));
            host.Pointer.Up();
        }
        WaitForThumbnails(host);

        // Turns the shown names into places in the newest-first list. They must form a run without
        // gap or repeat: starting at 12 with three cells, 12, 13, 14. A cell left on an earlier
        // picture would break the run.
        var shown = panel.ui.cells.Where(c => c.Shown != null).Select(c => newestFirst.IndexOf(c.Shown!)).Order().ToList();
        Assert.True(shown[0] >= 12, $"first shown is picture {shown[0]}");
        Assert.Equal(Enumerable.Range(shown[0], shown.Count), shown);
        // A reused cell must not keep the sprite of the picture it showed before, so the sprite's
        // name is held against the cell's.
        foreach (var cell in panel.ui.cells.Where(c => c.Shown != null))
            Assert.Equal(cell.Shown, cell.picture!.sprite!.name);
    }

    [Fact]
    public void ScrolledToTheEnd_TheLastRowWithOnePictureInItIsInView()
    {
        using var data = new TempData();
        // This host opens an empty gallery just to read the column count, and is closed before the
        // pictures are written. The using disposes it again when the test ends, so a second
        // Dispose has to be harmless.
        using var probe = OpenGallery(data.Path);
        int columns = probe.Get<GalleryPanel>(GalleryBuilder.PanelName).columns;
        probe.Dispose();
        // The oldest picture sits alone in the last row.
        var saved = SavePictures(data.Path, columns * 8 + 1);
        using var host = OpenGallery(data.Path);
        var panel = host.Get<GalleryPanel>(GalleryBuilder.PanelName);

        var centre = host.Pointer.CentreOf(host.Get("GalleryScroll"));
        // Drags made after the end is reached must not carry the last row out of view.
        for (int i = 0; i < 20; i++)
        {
            host.Pointer.Down(centre - new System.Numerics.Vector2(0, 200));
            host.Pointer.Move(centre + new System.Numerics.Vector2(0, 220));
            host.Pointer.Up();
        }
        WaitForThumbnails(host);

        // The oldest picture is the last in the grid. Single also fails if no cell, or more than
        // one, shows it.
        var last = panel.ui.cells.Single(c => c.Shown == saved[0]);
        var view = host.Get<RectTransform>("GalleryScroll").WorldRect;
        var place = last.root!.GetComponent<RectTransform>()!.WorldRect;
        // Both edges have to lie inside the view, give or take half a unit for rounding, so a row
        // cut off at the bottom fails.
        Assert.True(place.yMin >= view.yMin - 0.5f && place.yMax <= view.yMax + 0.5f, $"the last row lies at {place.yMin}..{place.yMax}, the view at {view.yMin}..{view.yMax}");
    }

    /// <summary>The pictures the places in view show, in reading order of the places (top row first, left to right).</summary>
    private static List<string> InReadingOrder(GameHost host)
    {
        var view = host.Get<RectTransform>("GalleryScroll").WorldRect;
        // A cell counts as in view when its rectangle overlaps the view; merely touching an edge
        // is not enough. The top row has the largest y, hence the descending order, and rounding y
        // keeps the cells of one row together despite tiny float differences, so that x decides
        // among them.
        return host.Get<GalleryPanel>(GalleryBuilder.PanelName).ui.cells
            .Where(c => c.Shown != null)
            .Select(c => (c.Shown!, Place: c.root!.GetComponent<RectTransform>()!.WorldRect))
            .Where(c => c.Place.yMax > view.yMin && c.Place.yMin < view.yMax)
            .OrderByDescending(c => MathF.Round(c.Place.y)).ThenBy(c => c.Place.x)
            .Select(c => c.Item1).ToList();
    }

    [Fact]
    public void AThousandPictures_TheNewestAtTheTopAndAfterAFastSpinOfTheWheelTheOldestAtTheEnd()
    {
        using var data = new TempData();
        var saved = SavePictures(data.Path, 1000);
        var newestFirst = Enumerable.Reverse(saved).ToList();
        using var host = OpenGallery(data.Path);
        Assert.Equal("1000 pictures", host.Get<Text>("GalleryCount").text);

        var top = InReadingOrder(host);
        // Comparing with as many names as were found fits any number of columns, but an empty list
        // would pass too; the minimum of six below rules that out.
        Assert.Equal(newestFirst.Take(top.Count), top);
        Assert.True(top.Count >= 6, $"{top.Count} pictures in view at the top");

        // The wheel spun hard towards the end: hundreds of rows in a few frames.
        host.Pointer.Move(host.Pointer.CentreOf(host.Get("GalleryScroll")));
        // Nothing waits for thumbnails between these frames, so cells can be given new pictures
        // before those of earlier ones arrive.
        for (int i = 0; i < 40; i++)
        {
            host.WheelNextFrame(-100f);
            host.Step();
        }
        WaitForThumbnails(host);

        var end = InReadingOrder(host);
        // This would hold for an empty list as well, but then end[^1] on the next line throws.
        Assert.Equal(newestFirst.TakeLast(end.Count), end);
        Assert.Equal(saved[0], end[^1]);
        var panel = host.Get<GalleryPanel>(GalleryBuilder.PanelName);
        // A thumbnail that arrives late, for a picture the cell has since given up, must not end
        // up in that cell.
        foreach (var cell in panel.ui.cells.Where(c => c.Shown != null))
            Assert.Equal(cell.Shown, cell.picture!.sprite!.name);
    }

    [Fact]
    public void ATapOnAPictureShowsItAtFullSize()
    {
        using var data = new TempData();
        var folder = GalleryFolder.PathIn(data.Path);
        Directory.CreateDirectory(folder);
        var big = new Texture2D(320, 620);
        big.Fill(Color.red);
        var name = GalleryFolder.NewFileName(new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc));
        File.WriteAllBytes(Path.Combine(folder, name), PngEncoder.Encode(big));
        using var host = OpenGallery(data.Path);
        var panel = host.Get<GalleryPanel>(GalleryBuilder.PanelName);

        host.Click("GalleryPicture_0");
        Assert.True(host.IsActive("GalleryViewer"));
        Assert.Equal(name, panel.Viewing);
        var picture = host.Get<Image>("GalleryViewerPicture");
        var clock = Stopwatch.StartNew();
        // A width of 320 marks the picture at its own size; a smaller sprite may be there before
        // it. While the sprite is null the comparison with 320 is true as well, so the wait goes
        // on.
        while (picture.sprite?.texture.width != 320)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the full picture did not arrive");
            Thread.Sleep(1);
            host.Step();
        }
        Assert.Equal(620, picture.sprite.texture.height);

        // One press of the back key closes the viewer alone and leaves the panel beneath it open.
        host.PressKey(KeyCode.Escape);
        Assert.False(host.IsActive("GalleryViewer"));
        Assert.True(host.IsActive(GalleryBuilder.PanelName));
        Assert.Null(panel.Viewing);
    }

    [Fact]
    public void ABrokenPictureShowsAsBrokenIsNotReadAgainAndAgainAndCanBeDeleted()
    {
        using var data = new TempData();
        var saved = SavePictures(data.Path, 2);
        // Dated after the two good pictures, so the broken file is the newest and takes cell 0.
        var broken = GalleryFolder.NewFileName(new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var brokenPath = Path.Combine(GalleryFolder.PathIn(data.Path), broken);
        File.WriteAllText(brokenPath, "not a PNG");
        using var host = OpenGallery(data.Path);
        var panel = host.Get<GalleryPanel>(GalleryBuilder.PanelName);

        Assert.Equal(broken, ShownIn(host, 0));
        Assert.Null(host.Get<Image>("GalleryPicture_0").sprite);
        Assert.True(host.IsActive("GalleryBroken_0"));
        Assert.False(host.IsActive("GalleryBroken_1"));
        Assert.Equal(saved[1], host.Get<Image>("GalleryPicture_1").sprite!.name);
        // A file that failed but was asked for again on every frame would show up as pending after
        // these steps.
        host.Step(5);
        Assert.Equal(0, panel.Thumbnails!.Pending);
        // A tap opens nothing that could only wait for ever.
        host.Click("GalleryPicture_0");
        Assert.False(host.IsActive("GalleryViewer"));

        host.Click("GalleryDelete_0");
        host.Click("GalleryDeleteConfirm");
        Assert.False(File.Exists(brokenPath));
        // The next picture moves into cell 0, and the broken mark must not stay behind with the
        // place.
        Assert.Equal(saved[1], ShownIn(host, 0));
        Assert.False(host.IsActive("GalleryBroken_0"));
        Assert.Equal("2 pictures", host.Get<Text>("GalleryCount").text);
    }

    [Fact]
    public void APictureSomeoneElseRemovedIsNotReportedAsDeletedByThePlayer()
    {
        using var data = new TempData();
        var saved = SavePictures(data.Path, 2);
        using var host = OpenGallery(data.Path);

        // saved[1] is the newer of the two and sits in cell 0. The panel has already listed it, so
        // it still offers the picture for deletion after the file is gone.
        File.Delete(Path.Combine(GalleryFolder.PathIn(data.Path), saved[1]));
        host.Click("GalleryDelete_0");
        host.Click("GalleryDeleteConfirm");

        Assert.DoesNotContain(host.Log, l => l.Text.Contains($"Deleted {saved[1]}"));
        Assert.Contains(host.Log, l => l.Text == $"{saved[1]} was already gone from the gallery");
        Assert.Equal(saved[0], ShownIn(host, 0));
        Assert.Equal("1 picture", host.Get<Text>("GalleryCount").text);
    }

    [Fact]
    public void TheFolderIsListedOffTheFrameAndTheGridFillsInALaterOne()
    {
        using var data = new TempData();
        var saved = SavePictures(data.Path, 4);
        // Started by hand because OpenGallery would wait for the listing and hide the state in
        // between.
        using var host = new GameHost(GameBuild.Scenes, data.Path).WithDailyRewardsSeen();
        host.Start(MainMenuScene.SceneName).Step();
        var panel = host.Get<GalleryPanel>(GalleryBuilder.PanelName);

        host.Click("Gallery");
        // However fast the listing is, the frame that opened the panel did not wait for it.
        Assert.True(panel.Listing);
        Assert.Empty(panel.Pictures);
        // During the listing an empty list does not yet mean an empty gallery, so the notice has
        // to stay hidden.
        Assert.False(host.IsActive("GalleryEmpty"));
        WaitForThumbnails(host);
        Assert.Equal(Enumerable.Reverse(saved), panel.Pictures);
        Assert.Equal("4 pictures", host.Get<Text>("GalleryCount").text);
    }

    [Fact]
    public void TheViewerShowsALargePictureShrunkAndLetsItGoWhenItCloses()
    {
        using var data = new TempData();
        var folder = GalleryFolder.PathIn(data.Path);
        Directory.CreateDirectory(folder);
        var big = new Texture2D(2000, 3600);
        big.Fill(Color.blue);
        var name = GalleryFolder.NewFileName(new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc));
        File.WriteAllBytes(Path.Combine(folder, name), PngEncoder.Encode(big));
        using var host = OpenGallery(data.Path);

        host.Click("GalleryPicture_0");
        var picture = host.Get<Image>("GalleryViewerPicture");
        var clock = Stopwatch.StartNew();
        // The name alone is not enough: a sprite of the right name that is under 1000 high is not
        // yet the picture at viewing size.
        while (picture.sprite?.name != name || picture.sprite.texture.height < 1000)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the large picture did not arrive");
            Thread.Sleep(1);
            host.Step();
        }
        // The width sets the scale: 960 / 2000 = 0.48 is less than 1860 / 3600 = 0.517, so the
        // height becomes 3600 x 0.48 = 1728.
        var shown = picture.sprite.texture;
        // Fitted into the viewer's bound (960 x 1860), not kept at 2000 x 3600.
        Assert.Equal((960, 1728), (shown.width, shown.height));
        // Counted from here, so exactly 1 means that closing the viewer released the texture, and
        // did so once.
        int discarded = 0;
        shown.Discarded += _ => discarded++;

        host.Click("GalleryViewerClose");
        Assert.Equal(1, discarded);
        // The image must let go of the discarded texture; having no sprite at all passes too.
        Assert.NotSame(shown, picture.sprite?.texture);
    }

    [Fact]
    public void TemporariesOfKilledPictureSavesAreRemovedAtStartAndNothingElse()
    {
        using var data = new TempData();
        var saved = SavePictures(data.Path, 1);
        var folder = GalleryFolder.PathIn(data.Path);
        // A leftover has a leading dot, a gallery file name, 32 hex digits (what the N format
        // writes) and .tmp.
        string[] leftovers =
        [
            $".{saved[0]}.{Guid.NewGuid():N}.tmp",
            $".{GalleryFolder.NewFileName(DateTime.UtcNow)}.{Guid.NewGuid():N}.tmp",
        ];
        // Each of these misses one part of that pattern: the first holds no gallery file name, the
        // second has 32 characters that are not all hex digits, the third lacks the leading dot.
        string[] kept =
        [
            ".case-notes.txt.0123456789abcdef0123456789abcdef.tmp",
            $".{saved[0]}.NOTHEX6789abcdef0123456789abcdef.tmp",
            $"{saved[0]}.{Guid.NewGuid():N}.tmp",
        ];
        foreach (var file in leftovers.Concat(kept)) File.WriteAllText(Path.Combine(folder, file), "half a picture");

        using var host = new GameHost(GameBuild.Scenes, data.Path).WithDailyRewardsSeen();
        // The clean-up has to be done after the start and one frame; the gallery itself is not
        // opened.
        host.Start(MainMenuScene.SceneName).Step();

        var left = Directory.GetFiles(folder).Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal);
        Assert.Equal(kept.Append(saved[0]).Order(StringComparer.Ordinal), left);
        Assert.Contains(host.Log, l => l.Text.StartsWith("Removed 2 temporary files that interrupted picture saves left in", StringComparison.Ordinal));
    }
}
