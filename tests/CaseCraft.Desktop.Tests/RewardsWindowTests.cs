/*
 * Runs the built game as a child process on a shared X display and judges it by what it leaves
 * behind. Each test writes a script of waits, clicks, expectations and screenshots into a
 * temporary data folder, runs the game on it to the end, then checks the exit code and the colours
 * in the screenshots. Box turns reference coordinates into window pixels and Share measures how
 * much of such a box has a given colour.
 */
using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Engine.Content;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>The daily rewards and the gallery of the main menu in the real window.</summary>
[Collection(DisplayCollection.Name)]
public class RewardsWindowTests(XvfbDisplay display)
{
    // In a 540 × 960 window a reference pixel is 0.75 window pixels.
    private static (int Left, int Top, int Right, int Bottom) Box(float x, float y, float w, float h) =>
        ((int)((x - w / 2) * 0.75f), (int)((1280 - y - h / 2) * 0.75f), (int)((x + w / 2) * 0.75f), (int)((1280 - y + h / 2) * 0.75f));

    private static double Share(Png png, (int Left, int Top, int Right, int Bottom) box, Func<byte, byte, byte, bool> matches)
    {
        int hits = 0, all = 0;
        for (int y = box.Top; y < box.Bottom; y++)
            for (int x = box.Left; x < box.Right; x++, all++)
            {
                var (r, g, b, _) = png.At(x, y);
                if (matches(r, g, b)) hits++;
            }
        // An empty box gives 0 / 0, which is NaN; both the > and the < assertions are then false,
        // so the test fails.
        return hits / (double)all;
    }

    private static bool Golden(byte r, byte g, byte b) => r > 220 && g is > 140 and < 195 && b < 100;

    [WindowFact]
    public void TheCalendarOpensByItselfAndAClaimMovesTheHighlightToTheNextDay()
    {
        string shown = display.Require();
        using var data = new TempDirectory();
        string before = data["daily-before.png"], after = data["daily-after.png"];
        File.WriteAllLines(data["daily.txt"],
        [
            "wait 1", "expect-active DailyRewards", $"shot {before}",
            "click ClaimDaily", "wait 0.5", "expect-active Claimed_1", "expect-active Next_2", $"shot {after}",
        ]);

        // The window must stay 540 wide, since Box's 0.75 is 540 / 720. Run returns only after the
        // game has ended, so the screenshots and prefs.json are complete when read.
        var r = DesktopProcess.Run(DesktopProcess.GameDll, shown, "--scene", "MyMainMenu", "--script", data["daily.txt"], "--window", "540x960", "--data-dir", data.Path);

        Assert.True(r.ExitCode == 0, r.ToString());
        // The left borders of Day 1 and Day 2, at the top left and top middle of the card: golden on the day to claim.
        var day1 = Box(94, 900, 8, 100);
        // Traced through Box: x from 280 to 288 becomes 210 to 216, and y from 850 to 950, counted
        // from below, becomes rows 247 to 322 from the top.
        var day2 = Box(284, 900, 8, 100);
        var first = Png.Load(before);
        var second = Png.Load(after);
        Assert.True(Share(first, day1, Golden) > 0.3, "Day 1 is not highlighted before the claim");
        Assert.True(Share(first, day2, Golden) < 0.01, "Day 2 is highlighted before the claim");
        Assert.True(Share(second, day2, Golden) > 0.3, "Day 2 is not highlighted after the claim");
        Assert.True(Share(second, day1, Golden) < 0.01, "Day 1 is still highlighted after the claim");
        Assert.Contains("\"DailyRewardStreak\": 1", File.ReadAllText(data["prefs.json"]));
    }

    [WindowFact]
    public void TheGalleryShowsTheSavedPicturesNewestFirst()
    {
        string shown = display.Require();
        using var data = new TempDirectory();
        var folder = Directory.CreateDirectory(data["Gallery"]).FullName;
        // Older pictures are blue, the newest one red: it comes first, at the top left.
        for (int i = 0; i < 8; i++)
        {
            var pixels = new byte[64 * 124 * 4];
            for (int p = 0; p < pixels.Length; p += 4)
                (pixels[p], pixels[p + 1], pixels[p + 2], pixels[p + 3]) = i == 7 ? ((byte)230, (byte)40, (byte)40, (byte)255) : ((byte)40, (byte)60, (byte)230, (byte)255);
            // The digit i rises in two parts of the name, so the red picture, i = 7, has the
            // highest name and is also written last.
            File.WriteAllBytes(Path.Combine(folder, $"case-20260101-00000{i}-000-0000000{i}.png"), PngEncoder.Encode(pixels, 64, 124));
        }
        string shot = data["gallery.png"];
        // The daily rewards open by themselves over the menu, so they are closed before the
        // gallery is clicked. The count must match the eight files written above.
        File.WriteAllLines(data["gallery.txt"],
            ["wait 1", "click DailyClose", "click Gallery", "wait 0.5", "expect-text GalleryCount 8 pictures", "wait 1", $"shot {shot}"]);

        var r = DesktopProcess.Run(DesktopProcess.GameDll, shown, "--scene", "MyMainMenu", "--script", data["gallery.txt"], "--window", "540x960", "--data-dir", data.Path);

        Assert.True(r.ExitCode == 0, r.ToString());
        var png = Png.Load(shot);
        // The grid's first place is at (150, 890), the second at (360, 890) in reference pixels.
        static bool Red(byte r, byte g, byte b) => r > 200 && g < 90 && b < 90;
        static bool Blue(byte r, byte g, byte b) => b > 200 && r < 90 && g < 110;
        Assert.True(Share(png, Box(150, 886, 100, 200), Red) > 0.5, "the newest picture is not first");
        Assert.True(Share(png, Box(360, 886, 100, 200), Blue) > 0.5, "the second place does not show an older picture");
    }
}
