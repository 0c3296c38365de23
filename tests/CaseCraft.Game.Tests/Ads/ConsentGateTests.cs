/*
 * Runs the whole game from its consent scene and reads the ad network's request list, to check
 * that requests wait for the player's answer and carry it. The first test answers the panel by a
 * click and then restarts the host to see whether the answer was kept; the second stores the
 * agreement beforehand, so the panel is passed by.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Menus;
using CaseCraft.Game.Tests.Menus;

namespace CaseCraft.Game.Tests.Ads;

public class ConsentGateTests
{
    [Theory]
    [InlineData("Yes", false)]
    [InlineData("No", true)]
    public void NoAdIsRequestedUntilTheConsentPanelIsAnswered_AndADeclineAsksForNonPersonalisedAds(string answer, bool nonPersonalised)
    {
        using var host = MenuHosts.StartedAt(MenuHosts.Consent);
        var network = host.Runtime.Ads;

        host.RunSeconds(10f);
        Assert.True(host.IsActive("ConsentPanel"));
        Assert.Empty(network.Requests);

        host.Click(answer);
        host.RunSeconds(3f);
        foreach (var format in new[] { AdFormat.Banner, AdFormat.Interstitial, AdFormat.Rewarded })
            Assert.Contains(network.Requests, r => r.Format == format);
        Assert.All(network.Requests, r => Assert.Equal(nonPersonalised, r.NonPersonalised));
        // Compared both ways: after "No" the log must hold this line, after "Yes" it must not.
        Assert.Equal(nonPersonalised, host.LogContains("(sample request, non-personalised)"));

        // A decline is asked again at the next start; an agreement is not.
        host.Restart().Start(MenuHosts.Consent);
        host.Step(2);
        if (nonPersonalised) Assert.True(host.IsActive("ConsentPanel"));
        else Assert.Equal("MySplashScreen", host.ActiveScene);
    }

    [Fact]
    public void APlayerWhoAgreedBeforeGetsAdsWithoutAPanel()
    {
        using var host = new CaseCraft.Testing.GameHost(CaseCraft.Game.SceneFiles.GameBuild.Scenes).WithDailyRewardsSeen();
        // Stored before Start, so the consent scene finds the agreement already there when it
        // first runs.
        host.Runtime.Prefs.SetInt(Kiv_ConsentScript.FirstTimeKey, 1);
        host.Start(MenuHosts.Consent);

        host.RunSeconds(3f);

        Assert.Contains(host.Runtime.Ads.Requests, r => r.Format == AdFormat.Interstitial);
    }
}
