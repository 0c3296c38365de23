/*
 * Follows the consent scene from its first showing to the splash and the main menu, and checks
 * what is remembered between starts. Either answer leads on to the splash, but only Yes makes the
 * next start skip the question. The links open their addresses without answering it. Hosts run the
 * real scene list, and a shared data directory stands for the same installation started twice.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Menus;

public class ConsentTests
{
    [Fact]
    public void AFirstStartShowsThePanelAndWaitsForTheAnswer()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.Consent);

        Assert.True(host.IsActive("ConsentPanel"));
        host.RunSeconds(2f);
        Assert.Equal(MenuHosts.Consent, host.ActiveScene);
        // The fallback of -1 tells a stored 0 from a missing key, so the scene must have written
        // the value before any answer.
        Assert.Equal(0, PlayerPrefs.GetInt(Kiv_ConsentScript.FirstTimeKey, -1));
    }

    [Theory]
    [InlineData("Yes", false)]
    [InlineData("No", true)]
    public void TheAnswerDecidesWhetherTheNextStartAsksAgain(string answer, bool askedAgain)
    {
        // Owned by the test rather than by a host, so the stored answer outlives the first host,
        // which is disposed before the second starts.
        using var data = new TempData();
        using (var first = MenuHosts.StartedAt(MenuHosts.Consent, data.Path))
        {
            first.Click(answer);
            first.Step();
            Assert.Equal(MenuHosts.Splash, first.ActiveScene);
        }

        // A new process on the same data directory.
        using var second = new GameHost(GameBuild.Scenes, data.Path);
        second.Start(MenuHosts.Consent).Step();
        if (askedAgain)
        {
            Assert.Equal(MenuHosts.Consent, second.ActiveScene);
            Assert.True(second.IsActive("ConsentPanel"));
        }
        else
        {
            // Skipped at once: the splash is already up after the consent scene's first frame.
            Assert.Equal(MenuHosts.Splash, second.ActiveScene);
        }
    }

    [Fact]
    public void YesLeadsThroughThreeSecondsOfSplashToTheMainMenu()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.Consent);

        host.Click("Yes");
        host.Step();
        Assert.Equal(MenuHosts.Splash, host.ActiveScene);
        // Brackets the three-second splash: still there at 2.9 s, gone at 3.1 s.
        host.RunSeconds(2.9f);
        Assert.Equal(MenuHosts.Splash, host.ActiveScene);
        host.RunSeconds(0.2f);

        Assert.Equal(MenuHosts.MainMenu, host.ActiveScene);
        Assert.True(host.IsActive("Play"));
        Assert.Empty(host.WarningsAndErrors());
    }

    [Theory]
    [InlineData("PrivacyLink", nameof(GameSettings.PrivacyPolicyUrl))]
    [InlineData("TermsLink", nameof(GameSettings.TermsUrl))]
    public void TheLinksOpenTheConfiguredAddressesAndKeepThePanel(string link, string setting)
    {
        using var host = MenuHosts.StartedAt(MenuHosts.Consent);
        // Attribute arguments must be constants, so the row carries the field's name and the
        // configured value is looked up here.
        string expected = (string)typeof(GameSettings).GetField(setting)!.GetValue(GameSettings.Instance)!;

        host.Click(link);
        host.Step();

        Assert.Equal([expected], host.OpenedUrls);
        Assert.StartsWith("https://", expected);
        Assert.Equal(MenuHosts.Consent, host.ActiveScene);
        Assert.True(host.IsActive("ConsentPanel"));
    }

    [Fact]
    public void TheSceneNamesTheSplashWhileTheCodeDefaultStays()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.Consent);

        // The value set by the scene wins over the field's initial value. The next check builds
        // the script bare, outside any scene, to see that initial value.
        Assert.Equal(MenuHosts.Splash, host.Get<Kiv_ConsentScript>("ConsentController").SplashScreen);
        Assert.Equal("SplashScreen", new Kiv_ConsentScript().SplashScreen);
    }
}
