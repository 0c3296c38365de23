/*
 * Checks that one looping music voice carries on across scene changes and obeys the music switch.
 * Each test starts its own host at a menu scene, drives it with clicks and frame steps, then looks
 * at the surviving BgSoundController and at the audio voices playing the music clip. MusicVoices
 * counts paused voices too, while Audible narrows them to the unpaused one, so a test can tell
 * music that is held from music that plays.
 */
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Diy;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.State;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.SceneFiles;

public class BackgroundMusicTests
{
    private static AudioVoice[] MusicVoices(GameHost host) =>
        host.Runtime.Audio.Voices.Where(v => v.Clip.name == SharedObjects.MusicClip).ToArray();

    /// <summary>
    /// Null when the music is paused or has no voice; two unpaused voices make SingleOrDefault
    /// throw, so a doubled track fails the test here.
    /// </summary>
    private static AudioVoice? Audible(GameHost host) => MusicVoices(host).SingleOrDefault(v => !v.Paused);

    [Fact]
    public void OneMusicPlaysOnFromTheConsentPanelToTheMainMenu()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.Consent);
        var first = BgSoundController.Instance;
        Assert.NotNull(first);

        host.Click("Yes");
        host.Step(2);
        Assert.Equal(MenuHosts.Splash, host.ActiveScene);
        var voice = Assert.Single(MusicVoices(host));
        Assert.True(voice.Loop);

        host.RunUntilScene(MenuHosts.MainMenu);
        host.Step(2);

        Assert.Same(first, BgSoundController.Instance);
        Assert.Same(first, Assert.Single(GameObject.FindObjectsOfType<BgSoundController>()));
        Assert.Single(GameObject.FindObjectsOfType<AudioSource>(includeInactive: true), s => s.gameObject.name == SharedObjects.BackgroundMusicName);
        // The same voice all along, never restarted: it has kept the time since the splash.
        Assert.Same(voice, Assert.Single(MusicVoices(host)));
        Assert.False(voice.Paused);
        // A voice restarted by the menu would read close to zero after two frames, so 2.9 seconds
        // shows that the splash's playing time was kept.
        Assert.True(voice.Position >= 2.9);
    }

    [Fact]
    public void TheCopyALaterSceneBringsRemovesItselfWithoutASound()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.Splash);
        var first = BgSoundController.Instance!;
        SceneManager.LoadScene(MenuHosts.MainMenu);

        host.Step();
        // The newcomer lives until the end of this frame, silent.
        Assert.Single(MusicVoices(host));
        host.Step();

        Assert.Same(first, Assert.Single(GameObject.FindObjectsOfType<BgSoundController>()));
        Assert.False(first.gameObject.IsDestroyed);
        Assert.Single(MusicVoices(host));
    }

    [Fact]
    public void MusicFollowsTheMusicSwitchAndResumesWhereItWas()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.MainMenu);
        host.RunSeconds(0.5f);
        var voice = Audible(host);
        Assert.NotNull(voice);

        host.Click("Settings");
        host.Click("MusicToggle");
        host.Step();
        Assert.Null(Audible(host));
        double heldAt = voice.Position;
        host.RunSeconds(1f);
        // Exact equality is meant: a paused voice must not advance at all during the second just
        // run.
        Assert.Equal(heldAt, voice.Position);

        host.Click("MusicToggle");
        host.Step();
        // Switching on must unpause the held voice; starting a new one would lose its position and
        // fail here.
        Assert.Same(voice, Audible(host));
    }

    [Fact]
    public void MusicThatWasSwitchedOffStaysSilentFromTheFirstScene()
    {
        using var host = new GameHost(GameBuild.Scenes);
        // Written before Start so that the first scene to read the save already finds music off.
        host.WriteSaveFile("""{ "isMusic": false }""");
        host.Start(MenuHosts.Consent);

        // The consent panel does not read the save; the music waits until a later scene has.
        host.RunSeconds(1f);
        Assert.Null(Audible(host));
        host.Click("Yes");
        host.RunUntilScene(MenuHosts.MainMenu);
        host.RunSeconds(1f);

        Assert.Null(Audible(host));
    }
}
