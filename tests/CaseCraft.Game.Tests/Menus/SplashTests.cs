/*
 * Checks the splash scene's timing and the state it leaves for the rest of the process. The timing
 * tests step frame by frame or by seconds and watch the bar and the active scene; SplashWithWait
 * lets them vary the wait and the frame length. The last test spoils the time scale and the audio
 * state before the start, then expects the scene to have put them right and loaded the save.
 */
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Menus;

public class SplashTests
{
    /// <summary>The real splash scene with its wait changed, as a scene file with another setting would be.</summary>
    private static GameHost SplashWithWait(float waitTime, float frameDelta)
    {
        // Wraps the splash scene alone and passes the others through. The wait is set after Build,
        // because the controller it belongs to does not exist earlier, and before the first frame
        // uses it.
        var scenes = GameBuild.Scenes.Select(s => s.Name != MenuHosts.Splash ? s : new DelegateScene(MenuHosts.Splash, () =>
        {
            s.Build();
            GameObject.FindObjectOfType<VidivOdir_SplashScreen>(includeInactive: true)!.splashProps.waitTime = waitTime;
        }));
        return new GameHost(scenes, frameDelta: frameDelta);
    }

    [Theory]
    [InlineData(2f, 1f / 60f)]
    [InlineData(3f, 1f / 60f)]
    [InlineData(3f, 1f / 24f)]
    public void TheBarIsFullAfterTheWaitAndTheMenuLoadsTheFrameAfter(float waitTime, float frameDelta)
    {
        using var host = SplashWithWait(waitTime, frameDelta);
        host.Start(MenuHosts.Splash);
        host.Step();
        var bar = host.Get<Image>("Canvas/Background/SplashBar/Fill");
        // One frame may fill at most its share of the wait: at 60 frames a second and 2 seconds
        // that is about 0.0083, plus a little for rounding.
        Assert.InRange(bar.fillAmount, 0f, frameDelta / waitTime + 1e-4f);

        // Starts at one because the step above has already run a frame of the wait.
        int frames = 1;
        while (bar.fillAmount < 1f)
        {
            Assert.Equal(MenuHosts.Splash, host.ActiveScene);
            host.Step();
            frames++;
        }

        // Within a frame, give or take the rounding of the summed frame times.
        Assert.InRange(frames * frameDelta, waitTime - frameDelta, waitTime + 1.5f * frameDelta);
        // The frame that fills the bar still belongs to the splash, so a player sees it full
        // before the menu comes one step later.
        Assert.Equal(MenuHosts.Splash, host.ActiveScene);
        host.Step();
        Assert.Equal(MenuHosts.MainMenu, host.ActiveScene);
    }

    [Fact]
    public void TheSceneWaitsThreeSecondsForTheMainMenu()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.Splash);
        var splash = host.Get<VidivOdir_SplashScreen>("SplashController").splashProps;

        Assert.Equal(3f, splash.waitTime);
        Assert.Equal(Scenes.MyMainMenu, splash.nextScene);
        Assert.Same(host.Get<Image>("SplashArt"), splash.splashImage);
        host.RunSeconds(2.9f);
        Assert.Equal(MenuHosts.Splash, host.ActiveScene);
        // Brings the total to about 3.1 seconds, so the change must fall between 2.9 and 3.1.
        host.RunSeconds(0.2f);
        Assert.Equal(MenuHosts.MainMenu, host.ActiveScene);
    }

    [Fact]
    public void TheStartLoadsTheSaveAndPreparesTheProcess()
    {
        using var host = new GameHost(GameBuild.Scenes);
        host.WriteSaveFile("""{ "Coins": 4321, "isMusic": false }""");
        // A stopped clock, paused audio and a low volume stand in for leftovers; with the default
        // values the checks below would prove nothing.
        Time.timeScale = 0f;
        host.Runtime.Audio.Paused = true;
        host.Runtime.Audio.MasterVolume = 0.2f;

        host.Start(MenuHosts.Splash).Step();

        Assert.True(GameManager.Instance.Initialized);
        Assert.Equal(4321, SaveData.Instance.Coins);
        Assert.False(SaveData.Instance.isMusic);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(host.Runtime.Audio.Paused);
        Assert.Equal(1f, host.Runtime.Audio.MasterVolume);
        Assert.True(Application.keepScreenAwake);
        Assert.False(Input.multiTouchEnabled);
    }
}
