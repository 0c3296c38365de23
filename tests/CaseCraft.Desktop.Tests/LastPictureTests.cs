/*
 * Plays a whole painting scene headless from a stored script, cut at the final panel, and checks
 * that a picture requested at the very end reaches the gallery folder.
 */
using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>A gallery picture asked for just before a run ends is still written.</summary>
public class LastPictureTests
{
    [Fact]
    public void AGalleryPictureAskedForInTheLastFrameIsWrittenBeforeTheGameEnds()
    {
        using var data = new TempDirectory();
        var toTheEnd = GameScripts.Until(GameScripts.Lines("SceneFiles", "diymode1.script"), "expect-active FinalPanel");
        // The save is the script's last line, with no wait after it, so the run ends while the
        // picture may still be unwritten.
        File.WriteAllLines(data["save.script"], [.. toTheEnd, "wait 0.5", "click SaveToGallery"]);

        var r = DesktopProcess.Run(DesktopProcess.GameDll, (string?)null, "--headless", "--scene", "DiyMode1", "--ad-fill", "never",
            "--promo-host", "none", "--data-dir", data.Path, "--script", data["save.script"]);

        Assert.True(r.ExitCode == 0, r.ToString());
        var pictures = Directory.GetFiles(data["Gallery"], "case-*.png");
        Assert.Single(pictures);
        // An empty or barely begun file would also match the name, so its size is checked too.
        Assert.True(new FileInfo(pictures[0]).Length > 1000);
        Assert.Contains("Saved the case to " + pictures[0], r.Error);
    }
}
