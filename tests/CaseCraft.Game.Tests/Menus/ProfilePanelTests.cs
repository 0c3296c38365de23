/*
 * Drives the main menu's profile panel by clicks and typing, then compares three places that must
 * agree: the save data in memory, the save file's text and what the screen shows. OpenProfile
 * gives most tests a running host with the panel open. Tests that need a prepared save build the
 * host themselves, because the file has to be written before the scene starts. Another test runs
 * two hosts in turn on one data directory to show that the profile survives a restart.
 */
using CaseCraft.Engine.UI;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Menus;

public class ProfilePanelTests
{
    /// <summary>
    /// Checks that the panel really opened, so a failure in a test that uses it lies after this
    /// point. A given data directory lets the host find an earlier host's save.
    /// </summary>
    private static GameHost OpenProfile(string? dataDirectory = null)
    {
        var host = MenuHosts.StartedAt(MenuHosts.MainMenu, dataDirectory);
        host.Click("Profile");
        Assert.True(host.IsActive("ProfilePanel"));
        return host;
    }

    [Fact]
    public void ATypedNameStopsAtSixteenCharactersAndIsSavedWhenTheEditEnds()
    {
        using var host = OpenProfile();
        var field = host.Get<InputField>("NameInput");

        host.Click("NameInput");
        host.Type("Alexandra the Great Builder");
        // The first sixteen characters stay, spaces counted, and the rest is dropped. The save
        // data still has an empty name, since typing alone does not commit it.
        Assert.Equal("Alexandra the Gr", field.text);
        Assert.Equal(string.Empty, SaveData.Instance.ProfileName);

        // Three backspaces cut the sixteen characters to "Alexandra the"; the x then makes
        // "Alexandra thex", and enter ends the edit and saves.
        host.Type("", backspaces: 3);
        host.Type("x", enter: true);

        Assert.Equal("Alexandra thex", SaveData.Instance.ProfileName);
        Assert.True(SaveData.Instance.ProfileCreated);
        Assert.Contains("\"ProfileName\": \"Alexandra thex\"", host.SaveText());
        Assert.Equal("Alexandra thex", host.Get<Text>("ProfileName").text);
    }

    [Fact]
    public void TheLimitShowsWhileTyping()
    {
        using var host = OpenProfile();
        Assert.Equal("0 / 16", host.Get<Text>("NameLimit").text);

        host.Click("NameInput");
        host.Type("Mia");
        Assert.Equal("3 / 16", host.Get<Text>("NameLimit").text);
        // These 23 characters would make 26 with "Mia", but the counter stops with the field at
        // 16.
        host.Type(" and her very long name");
        Assert.Equal("16 / 16", host.Get<Text>("NameLimit").text);
    }

    [Fact]
    public void ClosingThePanelMidEditKeepsTheName()
    {
        using var host = OpenProfile();
        host.Click("NameInput");
        host.Type("Mia");

        // No enter was sent, so closing the panel is what has to end the edit and write the name.
        host.Click("ProfileClose");

        Assert.False(host.IsActive("ProfilePanel"));
        Assert.Equal("Mia", SaveData.Instance.ProfileName);
        Assert.Contains("\"ProfileName\": \"Mia\"", host.SaveText());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    public void PickingAnAvatarSavesItAndMarksOnlyThatOne(int picked)
    {
        using var host = OpenProfile();

        host.Click($"Avatar_{picked}");

        Assert.Equal(picked, SaveData.Instance.SelectedAvatar);
        Assert.Contains($"\"SelectedAvatar\": {picked}", host.SaveText());
        // Goes through all six marks, so an old mark left on beside the new one fails too.
        for (int i = 0; i < 6; i++) Assert.Equal(i == picked, host.IsActive($"AvatarMark_{i}"));
        Assert.Equal($"avatar_{picked}", host.Get<Image>("AvatarPreview").sprite!.name);
        host.Click("ProfileClose");
        Assert.Equal($"avatar_{picked}", host.Get<Image>("ProfileAvatar").sprite!.name);
    }

    [Fact]
    public void ANewProcessShowsTheSavedProfile()
    {
        using var data = new TempData();
        // The block disposes the first host before the second starts, so the name and avatar can
        // reach it only through the directory. The directory is declared first and therefore
        // disposed last.
        using (var first = OpenProfile(data.Path))
        {
            first.Click("Avatar_4");
            first.Click("NameInput");
            first.Type("Zoe", enter: true);
        }

        using var host = MenuHosts.StartedAt(MenuHosts.MainMenu, data.Path);

        Assert.Equal("Zoe", host.Get<Text>("ProfileName").text);
        Assert.Equal("avatar_4", host.Get<Image>("ProfileAvatar").sprite!.name);
        host.Click("Profile");
        Assert.Equal("Zoe", host.Get<InputField>("NameInput").text);
        Assert.True(host.IsActive("AvatarMark_4"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(99)]
    public void AHandEditedAvatarNumberOutsideTheListShowsTheFirstAvatar(int saved)
    {
        // The list holds avatars 0 to 5, so 6 is the first number past its end and -1 the one
        // before its start. Both must fall back to avatar 0, in the menu as well as in the panel.
        using var host = new GameHost(GameBuild.Scenes).WithDailyRewardsSeen();
        host.WriteSaveFile($$"""{ "SelectedAvatar": {{saved}} }""");
        host.Start(MenuHosts.MainMenu).Step();

        host.Click("Profile");

        Assert.Equal("avatar_0", host.Get<Image>("ProfileAvatar").sprite!.name);
        Assert.Equal("avatar_0", host.Get<Image>("AvatarPreview").sprite!.name);
        Assert.True(host.IsActive("AvatarMark_0"));
    }

    [Fact]
    public void TheLongestNameAndABigCoinCountStayInsideTheirBoxes()
    {
        using var host = new GameHost(GameBuild.Scenes).WithDailyRewardsSeen();
        host.WriteSaveFile("""{ "ProfileName": "WWWWWWWWWWWWWWWW", "Coins": 123456789 }""");
        host.Start(MenuHosts.MainMenu).Step();
        host.Click("Profile");

        Assert.All(new[] { "ProfileName", "CoinsText", "NameInput/Text" }, name =>
        {
            // A name with a slash is looked up by its full path from the canvas, the others by
            // name alone. The width the text would like is then held against the width of its box.
            var text = host.Get<Text>(name.Contains('/') ? "Canvas/ProfilePanel/ProfileCard/" + name : name);
            Assert.True(text.preferredWidth <= text.rectTransform.sizeDelta.X, $"'{name}' is {text.preferredWidth} wide in {text.rectTransform.sizeDelta.X}");
        });
    }
}
