/*
 * Covers the settings panel of the main menu: its two switches, the indicators beside them,
 * closing it, and the click sound that depends on the sound flag. The switch tests take their rows
 * from Switches, which ties a toggle's name to its indicator's prefix and its save field, so
 * another switch needs only a row there if it follows the same naming. Expected values are read
 * from the live save data, the save file and the scene.
 */
using CaseCraft.Engine.Audio;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Menus;

public class SettingsPanelTests
{
    public static TheoryData<string, string, string> Switches => new()
    {
        { "SoundToggle", "Sound", nameof(SaveData.isSound) },
        { "MusicToggle", "Music", nameof(SaveData.isMusic) },
    };

    /// <summary>
    /// Reads the field by name from the current save data at the moment of the call. The field must
    /// stay a public one, or the look-up gives null and the test throws.
    /// </summary>
    private static bool Flag(string field) => (bool)typeof(SaveData).GetField(field)!.GetValue(SaveData.Instance)!;

    [Theory]
    [MemberData(nameof(Switches))]
    public void ASwitchFlipsItsFlagSavesItAndShowsTheOtherIndicator(string toggle, string indicator, string field)
    {
        using var host = MenuHosts.StartedAt(MenuHosts.MainMenu);
        host.Click("Settings");
        Assert.True(host.IsActive("SettingsPanel"));
        AssertShows(host, indicator, on: true);

        host.Click(toggle);

        Assert.False(Flag(field));
        Assert.Contains($"\"{field}\": false", host.SaveText());
        AssertShows(host, indicator, on: false);

        // The second click proves that the button toggles; one that could only switch off would
        // pass the first half.
        host.Click(toggle);

        Assert.True(Flag(field));
        Assert.Contains($"\"{field}\": true", host.SaveText());
        AssertShows(host, indicator, on: true);
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void ThePanelOpensOnTheSavedSettings(string toggle, string indicator, string field)
    {
        using var host = new GameHost(GameBuild.Scenes).WithDailyRewardsSeen();
        // Only the one flag is in the file, and it is off, the opposite of a fresh save, so the
        // panel cannot pass by showing defaults.
        host.WriteSaveFile($$"""{ "{{field}}": false }""");
        host.Start(MenuHosts.MainMenu).Step();

        host.Click("Settings");

        AssertShows(host, indicator, on: false);
        var props = host.Get<VidivOdir_MainMenu>("MainMenuController").settingsProps;
        Assert.Same(host.Get(indicator + "Off"), indicator == "Sound" ? props.soundOff : props.musicOff);
        Assert.True(host.Get(toggle).activeInHierarchy);
    }

    [Fact]
    public void DoneClosesThePanelAndTheMenuAnswersAgain()
    {
        using var host = MenuHosts.StartedAt(MenuHosts.MainMenu);
        host.Click("Settings");

        host.Click("SettingsClose");
        Assert.False(host.IsActive("SettingsPanel"));

        // The menu's own button opens a page only if the closed panel no longer takes the click.
        host.Click("RateUs");
        Assert.Single(host.OpenedUrls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ButtonClicksSoundOnlyWhileSoundIsOn(bool soundOn)
    {
        using var host = MenuHosts.StartedAt(MenuHosts.MainMenu);
        // Set in memory after the start, so the very next click has to obey the flag without a
        // reload.
        SaveData.Instance.isSound = soundOn;

        host.Click("Settings");

        Assert.Equal(soundOn, host.Runtime.Audio.Voices.Any(v => v.Clip.name == "click"));
    }

    /// <summary>
    /// Checks both indicators, since showing the two together or neither would be wrong as well.
    /// </summary>
    private static void AssertShows(GameHost host, string indicator, bool on)
    {
        Assert.Equal(on, host.IsActive(indicator + "On"));
        Assert.Equal(!on, host.IsActive(indicator + "Off"));
    }
}
