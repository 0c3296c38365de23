/*
 * Drives the pause panel in a running game host: opening it by button or Escape, resuming from it,
 * and leaving the case for the mode picker. Start supplies a host that has already run for a
 * second with its pending ads filled; the test of panel priority goes through DiyModePlayer
 * instead. Results are read from active objects, Time.timeScale, AudioListener.pause and the
 * active scene. The caller disposes the host, which the tests do with using.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Styles;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.SceneFiles.Diy;

/// <summary>The way out of a case: the pause button and the back key, resuming and leaving.</summary>
public class PauseTests
{
    private const string Picker = "MyLevelSelection";

    public static TheoryData<string> DecoratingScenes => new(
        "DiyMode1", "DiyMobileMode3", "DiyMobileMode4", IndianStyleScene.Theme.SceneName,
        "DiyMobileMode2", "DiyMobileMode5", FashionStyleScene.Theme.SceneName, RedCarpetStyleScene.Theme.SceneName);

    private static GameHost Start(string scene)
    {
        var host = new GameHost(GameBuild());
        host.Start(scene);
        host.RunSeconds(1f);
        // The leaving interstitial would be ready by now in play: let it be, so that none showing means none asked for.
        host.Runtime.Ads.FillPendingNow();
        // One more frame runs after the fill, before the host is handed to the test.
        host.Step();
        return host;
    }

    private static IReadOnlyList<SceneDefinition> GameBuild() => Game.SceneFiles.GameBuild.Scenes;

    [Theory]
    [InlineData("DiyMode1")]
    [InlineData("DiyMobileMode2")]
    public void EscapeOpensThePausePanelWhoseLeaveCaseReachesTheModePickerThroughTheLoadingBar(string scene)
    {
        using var host = Start(scene);
        // Counted after start-up, so the comparison at the end covers only what opening the panel
        // and leaving did.
        int interstitials = host.Runtime.Ads.CountsFor(AdFormat.Interstitial).Shows;

        host.PressKey(KeyCode.Escape);
        Assert.True(host.Get("PausePanel").activeInHierarchy);
        Assert.True(host.Get("ResumeCase").activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(AudioListener.pause);

        host.Click("LeaveCase");
        Assert.False(host.Get("PausePanel").activeInHierarchy);
        Assert.True(host.Get("loadingPanel").activeInHierarchy);
        // Leaving has to undo the pause itself, because Resume is never clicked on this path.
        Assert.Equal(1f, Time.timeScale);
        host.RunSeconds(2f);
        // Two seconds in, the bar is still running and the case is still the active scene. The
        // picker then has up to 3 s more, so the change must fall between 2 and 5 s after the
        // click.
        Assert.Equal(scene, host.ActiveScene);
        host.RunUntil(() => host.ActiveScene == Picker, 3f, "the mode picker");

        Assert.Equal(interstitials, host.Runtime.Ads.CountsFor(AdFormat.Interstitial).Shows);
        Assert.Null(host.Runtime.Ads.ShownAd);
        Assert.Empty(host.WarningsAndErrors());
    }

    [Theory]
    [MemberData(nameof(DecoratingScenes))]
    public void ThePauseButtonStopsTheCaseAndResumeOrTheBackKeyLetsItGoOn(string scene)
    {
        using var host = Start(scene);
        host.Click(DiyPauseBuilder.ButtonName);
        var panel = host.Get("PausePanel");
        Assert.True(panel.activeInHierarchy);
        // Shown above everything the scene has open.
        Assert.Same(panel.transform, panel.transform.parent!.GetChild(panel.transform.parent.childCount - 1));
        // Read while paused. RunSeconds goes on stepping frames, but game time must not move,
        // hence the exact comparison after a second.
        float clock = Time.time;
        host.RunSeconds(1f);
        Assert.Equal(clock, Time.time);

        host.Click("ResumeCase");
        Assert.False(panel.activeInHierarchy);
        host.RunSeconds(0.5f);
        Assert.True(Time.time > clock);

        host.PressKey(KeyCode.Escape);
        Assert.True(panel.activeInHierarchy);
        // The same key works both ways: with the panel open, a second Escape resumes, and must
        // restore time scale and sound as well as hide the panel.
        host.PressKey(KeyCode.Escape);
        Assert.False(panel.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(AudioListener.pause);
        Assert.Equal(scene, host.ActiveScene);
    }

    [Fact]
    public void TheBackKeyStillClosesAnOpenPanelFirstAndDoesNothingWhileLeaving()
    {
        using var p = new DiyModePlayer();
        var host = p.Host;
        host.RunSeconds(1f);
        host.Get("MoreGames").SetActive(true);
        host.PressKey(KeyCode.Escape);
        // One press closes one thing: MoreGames goes, and the same press must not also open the
        // pause panel.
        Assert.False(p.IsShown("MoreGames"));
        Assert.False(p.IsShown("PausePanel"));

        host.Click(DiyPauseBuilder.ButtonName);
        host.Click("LeaveCase");
        // LeaveCase has already hidden the pause panel, so an Escape that still opened it would
        // show here, over a load in progress.
        host.PressKey(KeyCode.Escape);
        Assert.False(p.IsShown("PausePanel"));
        Assert.True(p.IsShown("loadingPanel"));
    }

    [Theory]
    [InlineData("DiyMode1")]
    [InlineData("DiyMobileMode2")]
    public void ThePauseScriptPlaysInEitherKindOfScene(string scene)
    {
        using var host = Start(scene);
        host.RunScript(File.ReadAllLines(SmokeScripts.Path("SceneFiles", "Diy", "pause.script")));
        Assert.Equal(Picker, host.ActiveScene);
    }
}
