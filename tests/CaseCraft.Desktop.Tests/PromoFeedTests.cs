using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>The promotion feed as the executable serves and shows it.</summary>
[Collection(DisplayCollection.Name)]
public class PromoFeedTests(XvfbDisplay display)
{
    [Theory]
    [InlineData("none")]
    [InlineData("http://127.0.0.1:8080")]
    [InlineData("https://cdn.casecraft.example/promo/")]
    public void APromotionHostIsAnAddressOrNone(string host)
    {
        Assert.Equal(host, CommandLine.Parse(["--promo-host", host]).Options!.PromoHost);
        // Leaving the option out gives null, which stays distinct from the word "none".
        Assert.Null(CommandLine.Parse([]).Options!.PromoHost);
    }

    /// <summary>
    /// An address without a scheme is refused, and "None" shows that the word is matched by case.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("127.0.0.1:8080")]
    [InlineData("None")]
    public void AnythingElseIsRefusedByName(string host)
    {
        var parsed = CommandLine.Parse(["--promo-host", host]);
        Assert.Null(parsed.Options);
        Assert.Contains($"Option --promo-host needs an http or https address, or 'none' (got '{host}')", parsed.Error);
    }

    [Theory]
    [InlineData(new string[0], "Promotion host: http://127.0.0.1:")]
    [InlineData(new[] { "--promo-host", "none" }, "Promotion feed is off: no promotion host is set")]
    [InlineData(new[] { "--promo-host", "https://cdn.casecraft.example" }, "Promotion host: https://cdn.casecraft.example")]
    public void TheRunSaysWhereTheFeedComesFrom(string[] promo, string expected)
    {
        using var data = new TempDirectory();
        string[] args = ["--headless", "--scene", "MyMainMenu", "--frames", "5", "--data-dir", data.Path, .. promo];
        // The cast picks the overload that takes a display name; a bare null would fit the one
        // that takes an environment dictionary too.
        var r = DesktopProcess.Run(DesktopProcess.GameDll, (string?)null, args);
        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.Contains(expected, r.Error);
    }

    [WindowFact]
    public void MoreGamesShowsTheIconsFromTheEmbeddedServer()
    {
        string shown = display.Require();
        using var data = new TempDirectory();
        string shot = data["more.png"];
        // The data folder is fresh and DailyRewards is expected to be open, so the script closes
        // it before it clicks MoreGamesButton. The last wait comes before the shot so the icons
        // can appear.
        File.WriteAllLines(data["more.txt"], ["wait 2", "expect-active DailyRewards", "click DailyClose", "click MoreGamesButton", "expect-active IconAd_0", "expect-active IconAd_3", "wait 1.2", $"shot {shot}"]);

        var r = DesktopProcess.Run(DesktopProcess.GameDll, shown, "--scene", "MyMainMenu", "--script", data["more.txt"], "--window", "540x960", "--data-dir", data.Path);

        Assert.True(r.ExitCode == 0, r.ToString());
        var png = Png.Load(shot);
        // The first icon's square (pink, the bakery's colour) and the banner's, where the bare card is cream.
        Assert.True(PinkShare(png, 120, 405, 230, 515) > 0.4, r.ToString());
        Assert.True(PinkShare(png, 82, 234, 172, 324) > 0.4, r.ToString());
        // A control area that must hold almost no pink, so a picture that is pink all over cannot
        // pass.
        Assert.True(PinkShare(png, 300, 405, 420, 515) < 0.05);
    }

    /// <summary>
    /// Gives the fraction of pink pixels in a rectangle whose right and bottom edges are left out:
    /// 120 to 230 by 405 to 515 is 110 x 110 = 12,100 pixels, so a share above 0.4 needs more than
    /// 4,840.
    /// </summary>
    private static double PinkShare(Png png, int left, int top, int right, int bottom)
    {
        int pink = 0, all = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++, all++)
            {
                var (r, g, b, _) = png.At(x, y);
                if (r > 230 && g is > 120 and < 205 && b is > 160 and < 225) pink++;
            }
        // The cast keeps the fraction; dividing the two ints would give 0 for anything short of
        // all pink.
        return pink / (double)all;
    }
}
