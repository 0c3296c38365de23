/*
 * Checks the layout of the gallery card in the main menu, both as a grid under the banner and with
 * one picture opened and exported. Both tests go through OpenGallery, which puts one picture in a
 * temporary data folder, starts the game on it and returns with the grid showing. The checks then
 * compare world rectangles, in which y grows upwards.
 */
using System.Diagnostics;
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Gallery;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.MainMenu;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.SceneFiles.MainMenu;

public class GalleryCardTests
{
    [Fact]
    public void TheGalleryCardOpensBelowTheBannerAdsStripAndInsideTheView()
    {
        // Declared before the host so that it is disposed after it: the folder outlives the game
        // that uses it.
        using var data = new TempData();
        using var host = OpenGallery(data.Path);

        var card = host.Get<RectTransform>("GalleryCard").WorldRect;
        var banner = host.Get<RectTransform>(TestAdObjectNames.Banner + "/Strip").WorldRect;
        Assert.True(card.yMax < banner.yMin, $"the card's top {card.yMax} is under the banner, which ends at {banner.yMin}");
        Assert.True(card.yMin > 0, $"the card's bottom {card.yMin} is off the view");
        var title = host.Get<RectTransform>("GalleryTitle").WorldRect;
        var count = host.Get<RectTransform>("GalleryCount").WorldRect;
        // The count sits below the title; touching edges pass, an overlap does not.
        Assert.True(count.yMax <= title.yMin, $"the count's top {count.yMax} runs into the title, which starts at {title.yMin}");
    }

    [Fact]
    public void ThePictureViewsButtonsAndSavedNoteStayInsideTheCardClearOfItsBorder()
    {
        using var data = new TempData();
        using var host = OpenGallery(data.Path);
        // Sends the export into the temporary folder, and must come before the click that exports.
        host.Get<PictureExport>("GalleryViewer").folder = Path.Combine(data.Path, "home", "Pictures", "CaseCraft");

        host.Click("GalleryPicture_0");
        host.Click("GalleryExport");
        var clock = Stopwatch.StartNew();
        // The condition also turns true after 20 s of real time, so a save that never ends reaches
        // the assertion below with its clear message. The 600 s limit counts game time, which can
        // run far ahead of the clock.
        host.RunUntil(() => host.IsActive("GalleryOpenFolder") || clock.Elapsed > TimeSpan.FromSeconds(20), 600f, "the saved note");
        Assert.True(host.IsActive("GalleryOpenFolder"), "the picture was not saved");

        var card = host.Get<RectTransform>("GalleryCard").WorldRect;
        // The card's rim: a control on it reads as sticking out.
        float rim = card.width * 0.03f;
        foreach (var name in new[] { "GalleryViewerClose", "GalleryExport", "GalleryOpenFolder", "GalleryExportNote" })
        {
            var r = host.Get<RectTransform>(name).WorldRect;
            // With a card from 0 to 1000 the rim is 30, so a control must lie within 30..970.
            Assert.True(r.xMin >= card.xMin + rim && r.xMax <= card.xMax - rim, $"{name} spans {r.xMin}..{r.xMax}, the card's inside {card.xMin + rim}..{card.xMax - rim}");
            Assert.True(r.yMin >= card.yMin + rim, $"{name}'s bottom {r.yMin} is on the card's bottom border, which ends at {card.yMin + rim}");
        }
    }

    /// <summary>
    /// Needs an empty data folder of the caller's; the caller also disposes the host returned. The
    /// picture is written before the game starts, so that the listing finds it and fills
    /// GalleryCell_0.
    /// </summary>
    private static GameHost OpenGallery(string dataDirectory)
    {
        var gallery = Directory.CreateDirectory(GalleryFolder.PathIn(dataDirectory)).FullName;
        var picture = new Texture2D(40, 78);
        picture.Fill(Color.green);
        File.WriteAllBytes(Path.Combine(gallery, GalleryFolder.NewFileName(new DateTime(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc))), PngEncoder.Encode(picture));

        var host = new GameHost(GameBuild.Scenes, dataDirectory).WithDailyRewardsSeen();
        host.Start(MainMenuScene.SceneName).Step();
        host.RunUntil(() => host.Find(TestAdObjectNames.Banner) != null, 10f, "the banner");
        host.Click("Gallery");
        // The folder is listed on a worker: wait in wall-clock time, however fast frames are stepped.
        host.RunUntilReal(() => host.IsActive("GalleryCell_0"), TimeSpan.FromSeconds(20), "the grid");
        Assert.True(host.IsActive(GalleryBuilder.PanelName));
        return host;
    }
}
