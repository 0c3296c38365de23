using CaseCraft.Engine.UI;
using CaseCraft.Game.Rewards;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.State;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Game.Tests.Rewards;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.State;

/// <summary>
/// Saves that cannot be written. A folder standing where SavedGame.json goes makes every write
/// of it fail at the rename, the same way a full disk fails it at the write: the old file (here,
/// none) stays and the save reports the failure.
/// </summary>
public class FailedSaveTests
{
    private static string SavePath(string dataDirectory) => Path.Combine(dataDirectory, VidivOdir_SaveLoad.FileName);

    private static void DiskFull(string dataDirectory)
    {
        File.Delete(SavePath(dataDirectory));
        Directory.CreateDirectory(SavePath(dataDirectory));
    }

    private static void SpaceBack(string dataDirectory) => Directory.Delete(SavePath(dataDirectory));

    private static string Prefs(string dataDirectory) => File.ReadAllText(Path.Combine(dataDirectory, "prefs.json"));

    [Theory]
    [InlineData("ClaimDaily", "Day 1: +50 coins! You now have 750 coins.", DailyCalendar.LastClaimKey)]
    [InlineData("ClaimTimed", "Gift: +40 coins! You now have 740 coins.", TimedGiftTimer.LastClaimKey)]
    public void AClaimWhoseSaveFailsIsNotGrantedNorRecordedAndCanBeClaimedOnceSavingWorks(string button, string granted, string claimKey)
    {
        using var rewards = new RewardHosts();
        var host = rewards.Visit(RewardHosts.Monday);
        DiskFull(rewards.DataPath);

        host.Click(button);
        host.Click(button);

        Assert.Equal(700, SaveData.Instance.Coins);
        Assert.Equal(SaveNotice.Message, host.Get<Text>("RewardResult").text);
        Assert.True(host.IsActive(SaveNotice.ObjectName));
        Assert.Equal(SaveNotice.Message, host.Get<Text>(SaveNotice.TextName).text);
        Assert.True(host.Get<Button>(button).interactable);
        Assert.DoesNotContain(claimKey, Prefs(rewards.DataPath));
        host.Step();
        Assert.Equal("700", host.Get<Text>("CoinsText").text);

        // The notice goes after a few seconds; the prize is still there once the disk has room.
        host.RunSeconds(5f);
        Assert.False(host.IsActive(SaveNotice.ObjectName));
        SpaceBack(rewards.DataPath);
        host.Click(button);
        Assert.Equal(granted, host.Get<Text>("RewardResult").text);
        Assert.False(host.IsActive(SaveNotice.ObjectName));
        Assert.False(host.Get<Button>(button).interactable);
        Assert.Contains(claimKey, Prefs(rewards.DataPath));
        Assert.Contains($"\"Coins\": {SaveData.Instance.Coins}", host.SaveText());

        // A new start on the same folder finds the prize saved and claimed.
        host = rewards.Visit(RewardHosts.Monday.AddMinutes(1));
        host.Click("DailyButton");
        Assert.Equal(SaveData.Instance.Coins, int.Parse(host.Get<Text>("CoinsText").text));
        Assert.False(host.Get<Button>(button).interactable);
    }

    [Fact]
    public void APurchaseWhoseSaveFailsShowsTheNoticeOnceUntilSavingWorksAgain()
    {
        using var host = new GameHost(GameBuild.Scenes);
        host.WriteSaveFile("""{ "Coins": 5000 }""");
        host.Start("ModeSelection").Step();
        DiskFull(host.DataDirectory);

        host.Click("ModeItem_1");
        Assert.True(host.IsActive(SaveNotice.ObjectName));
        host.RunSeconds(5f);
        Assert.False(host.IsActive(SaveNotice.ObjectName));
        // More failing saves in the same stretch do not bring it back.
        SaveData.Instance.MarkChanged();
        host.Step();
        Assert.False(host.IsActive(SaveNotice.ObjectName));

        SpaceBack(host.DataDirectory);
        Assert.True(VidivOdir_SaveLoad.SaveProgress());
        Assert.Contains("\"Coins\": 4500", host.SaveText());
        DiskFull(host.DataDirectory);
        SaveData.Instance.MarkChanged();
        Assert.False(VidivOdir_SaveLoad.SaveProgress());
        Assert.True(host.IsActive(SaveNotice.ObjectName));
        Assert.Equal(2, host.Log.Count(l => l.Text == $"Told the player: {SaveNotice.Message}"));

        // It survives the change of scene it came up in.
        Engine.Core.SceneManager.LoadScene("MyMainMenu");
        host.Step(2);
        Assert.True(host.IsActive(SaveNotice.ObjectName));
    }
}
