/*
 * Checks saving a gallery picture to another folder, first through GalleryExport.Copy alone and
 * then through the viewer's buttons. OpenGallery starts the game on a temporary data directory and
 * waits for the first cell of the grid, so a picture must be in the gallery folder before it is
 * called. Export presses the button and steps frames until the copy has ended. Results are read
 * from the disk, the viewer's note and the host's log.
 */
using System.Diagnostics;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Gallery;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.MainMenu;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Gallery;

public class GalleryExportTests
{
    [Fact]
    public void ACopyNeverOverwritesAndTakesTheNextFreeName()
    {
        using var data = new TempData();
        var source = Directory.CreateDirectory(Path.Combine(data.Path, "Gallery")).FullName;
        var picture = Path.Combine(source, "case-20260501-120000-000-0a1b2c3d.png");
        File.WriteAllBytes(picture, [1, 2, 3]);
        var target = Path.Combine(data.Path, "Pictures", "CaseCraft");
        Directory.CreateDirectory(target);
        // Someone's own file under the second name stays as it is.
        File.WriteAllText(Path.Combine(target, "case-20260501-120000-000-0a1b2c3d (2).png"), "theirs");

        var first = GalleryExport.Copy(picture, target);
        var second = GalleryExport.Copy(picture, target);

        Assert.Equal("case-20260501-120000-000-0a1b2c3d.png", Path.GetFileName(first));
        // The plain name is taken by the first copy and (2) by the other file, so the search goes
        // on to (3).
        Assert.Equal("case-20260501-120000-000-0a1b2c3d (3).png", Path.GetFileName(second));
        Assert.Equal("theirs", File.ReadAllText(Path.Combine(target, "case-20260501-120000-000-0a1b2c3d (2).png")));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(second));
        // The two copies and the other file make three, so no partial or temporary file was left
        // behind.
        Assert.Equal(3, Directory.GetFiles(target).Length);
    }

    [Fact]
    public void AGonePictureIsAFailureAndLeavesNothing()
    {
        using var data = new TempData();
        var target = Path.Combine(data.Path, "out");
        // Assert.Throws wants exactly IOException; a derived type such as FileNotFoundException
        // would fail the test.
        Assert.Throws<IOException>(() => GalleryExport.Copy(Path.Combine(data.Path, "case-gone.png"), target));
        // Either outcome is accepted: the target folder was never made, or it is there and empty.
        Assert.False(Directory.Exists(target) && Directory.EnumerateFileSystemEntries(target).Any());
    }

    [Fact]
    public void TheViewerSavesThePictureSaysWhereAndOpensThatFolder()
    {
        using var data = new TempData();
        var gallery = Directory.CreateDirectory(GalleryFolder.PathIn(data.Path)).FullName;
        var picture = new Texture2D(40, 78);
        picture.Fill(Color.green);
        var name = GalleryFolder.NewFileName(new DateTime(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc));
        File.WriteAllBytes(Path.Combine(gallery, name), PngEncoder.Encode(picture));
        // None of these folders exists yet, so the export has to create the whole path.
        var pictures = Path.Combine(data.Path, "home", "Pictures", "CaseCraft");
        using var host = OpenGallery(data.Path, exportTo: pictures);

        host.Click("GalleryPicture_0");
        Assert.True(host.IsActive("GalleryExport"));
        Assert.False(host.IsActive("GalleryExportNote"));
        Assert.False(host.IsActive("GalleryOpenFolder"));
        Export(host);
        Export(host);

        var again = Path.GetFileNameWithoutExtension(name) + " (2).png";
        // Both sides are sorted because the order in which a folder lists its files is not
        // guaranteed.
        Assert.Equal(new[] { name, again }.Order(StringComparer.Ordinal), Directory.GetFiles(pictures).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(File.ReadAllBytes(Path.Combine(gallery, name)), File.ReadAllBytes(Path.Combine(pictures, again)));
        Assert.Equal($"Saved in {pictures}\nas {again}", host.Get<Text>("GalleryExportNote").text);
        Assert.Contains(host.Log, l => l.Text == $"Exported {name} to {Path.Combine(pictures, name)}");

        host.Click("GalleryOpenFolder");
        // The folder is opened and not the picture, and only once although two copies were saved.
        Assert.Equal(new[] { pictures }, host.OpenedUrls);

        // The next picture viewed starts without the last one's note.
        host.Click("GalleryViewerClose");
        host.Click("GalleryPicture_0");
        Assert.False(host.IsActive("GalleryExportNote"));
        Assert.False(host.IsActive("GalleryOpenFolder"));
    }

    [Fact]
    public void AFolderThatCannotBeMadeSaysSoAndOpensNothing()
    {
        using var data = new TempData();
        var gallery = Directory.CreateDirectory(GalleryFolder.PathIn(data.Path)).FullName;
        File.WriteAllBytes(Path.Combine(gallery, GalleryFolder.NewFileName(DateTime.UtcNow)), PngEncoder.Encode(new Texture2D(8, 8)));
        // A plain file stands where the path needs a folder, so creating the export folder beneath
        // it must fail.
        var blocker = Path.Combine(data.Path, "a-file");
        File.WriteAllText(blocker, "in the way");
        using var host = OpenGallery(data.Path, exportTo: Path.Combine(blocker, "CaseCraft"));

        host.Click("GalleryPicture_0");
        Export(host);

        Assert.Equal("Could not save the picture", host.Get<Text>("GalleryExportNote").text);
        Assert.False(host.IsActive("GalleryOpenFolder"));
        Assert.Contains(host.Log, l => l.Text.StartsWith("Could not export ", StringComparison.Ordinal));
        // A failed copy must release the button, so that the player can try again.
        Assert.True(host.Get<Button>("GalleryExport").interactable);
    }

    private static GameHost OpenGallery(string dataDirectory, string exportTo)
    {
        var host = new GameHost(GameBuild.Scenes, dataDirectory).WithDailyRewardsSeen();
        host.Start(MainMenuScene.SceneName).Step();
        host.Click("Gallery");
        // The folder is listed on a worker: wait in wall-clock time, however fast frames are stepped.
        host.RunUntilReal(() => host.IsActive("GalleryCell_0"), TimeSpan.FromSeconds(20), "the grid");
        // Replaces the viewer's export folder before anything is saved, which keeps the test's
        // files inside its temporary directory.
        host.Get<PictureExport>("GalleryViewer").folder = exportTo;
        return host;
    }

    private static void Export(GameHost host)
    {
        host.Click("GalleryExport");
        var export = host.Get<PictureExport>("GalleryViewer");
        var clock = Stopwatch.StartNew();
        // Both conditions matter: the task can be complete before a frame has shown its result and
        // enabled the button again. A null task counts as not running.
        while (export.Copying is { IsCompleted: false } || !host.Get<Button>("GalleryExport").interactable)
        {
            // Bounded in real time, since a stuck copy would otherwise keep the loop stepping for
            // good.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the copy did not end");
            Thread.Sleep(1);
            host.Step();
        }
    }
}
