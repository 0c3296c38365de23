using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Engine.Content;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>A picture dropped onto the painting scene's sticker step in the real window, and the next start.</summary>
[Collection(DisplayCollection.Name)]
public class OwnStickerWindowTests(XvfbDisplay display)
{
    [WindowFact]
    public void ADroppedPngBecomesAStickerTileThatIsThereAfterARestart()
    {
        string shown = display.Require();
        using var data = new TempDirectory();
        var pixels = new byte[300 * 200 * 4];
        for (int p = 0; p < pixels.Length; p += 4) (pixels[p], pixels[p + 1], pixels[p + 2], pixels[p + 3]) = (40, 200, 90, 255);
        File.WriteAllBytes(data["a sticker.png"], PngEncoder.Encode(pixels, 300, 200));
        // The painting smoke up to its sticker step, with the test ads filling (the colour is
        // chosen before the ads are set up, so no interstitial follows it).
        var toStickers = GameScripts.Until(GameScripts.Lines("SceneFiles", "Diy", "Paint", "diymobilemode2.script"), "expect-active StickerPanel");
        string[] run(params string[] then) => [.. toStickers, "wait 1", .. then];
        File.WriteAllLines(data["first.script"], run($"drop {data["a sticker.png"]}", "wait 1", "expect-log Made a sticker of", "expect-active OwnStickerParent"));
        File.WriteAllLines(data["second.script"], run("expect-inactive OwnStickerParent", "click StickerPages", "wait 0.3", "expect-active Sticker", $"shot {data["second.png"]}"));
        string[] Args(string script) => ["--scene", "DiyMobileMode2", "--window", "540x960", "--promo-host", "none", "--data-dir", data.Path, "--script", data[script]];

        var first = DesktopProcess.Run(DesktopProcess.GameDll, shown, Args("first.script"));
        Assert.True(first.ExitCode == 0, first.ToString());
        Assert.Single(Directory.GetFiles(data["Stickers"], "sticker-*.png"));

        var second = DesktopProcess.Run(DesktopProcess.GameDll, shown, Args("second.script"));
        Assert.True(second.ExitCode == 0, second.ToString());
        // The tile sits at the tray's first place, top left, at (91, 260).
        static bool Green(byte r, byte g, byte b) => g > 170 && r < 90 && b < 130;
        Assert.True(Png.Load(data["second.png"]).ShareIn(91, 260, 50, 36, Green) > 0.5, "the kept sticker is not on its tile");
    }
}
