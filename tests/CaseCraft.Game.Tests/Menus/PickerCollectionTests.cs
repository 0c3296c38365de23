using CaseCraft.Engine.Ads;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Players;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.Diy.Paint;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Menus;

public class PickerCollectionTests
{
    private static readonly bool[] Covers = [.. Enumerable.Range(0, 12).Select(DiyThemes.VideoLocked.Contains)];
    private static readonly bool[] Colours = [.. Enumerable.Range(0, 12).Select(PaintThemes.VideoLocked.Contains)];

    // Free as the scenes set them: 5 of 12 covers (three cleaning cards), 8 of 12 colours (two painting cards).
    private const int FreshCount = 3 * 5 + 2 * 8;

    private static string Save(bool[] covers, bool[] colours)
    {
        var data = new SaveData();
        data.DiyMobileMode1.MobileCover.AddRange(covers);
        data.DiyMobileMode2.MobileCover.AddRange(colours);
        return Engine.Storage.PublicFieldJson.Serialize(data);
    }

    private static GameHost Picker(string dataDirectory)
    {
        var host = MenuHosts.StartedAt(MenuHosts.Picker, dataDirectory);
        host.Step();
        return host;
    }

    private static string Title(GameHost host) => host.Get<Text>("PickerTitle").text;

    private static bool[] Ticks(GameHost host) => [.. Enumerable.Range(0, 5).Select(i => host.IsActive($"Finished_{i}"))];

    public static TheoryData<string?, int> Saves => new()
    {
        // No save yet: each grid as its scene sets it.
        { null, FreshCount },
        { Save([], []), FreshCount },
        // Every cover unlocked counts on each of the three cards whose grid shares the list.
        { Save([.. Covers.Select(_ => false)], []), 3 * 12 + 2 * 8 },
        // A short colours list: its four entries (the fourth a won colour), the scene's values after it.
        { Save([], [false, false, false, false]), 3 * 5 + 2 * 9 },
        // Entries beyond the grids are not counted; every position locked counts none.
        { Save([.. Covers.Select(_ => true), false, false], [.. Colours.Select(_ => true), false]), 0 },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void TheTitleCountsTheUnlockedCoversAndColoursOfEveryCardOutOfAll(string? saved, int collected)
    {
        using var data = new TempData();
        if (saved != null)
        {
            Directory.CreateDirectory(data.Path);
            File.WriteAllText(Path.Combine(data.Path, VidivOdir_SaveLoad.FileName), saved);
        }
        using var host = Picker(data.Path);

        Assert.Equal($"Covers {collected} / 60", Title(host));
        Assert.Equal(new bool[5], Ticks(host));
    }

    [Fact]
    public void AFinishedCaseTicksItsCardForGood_ARewrittenSaveKeepsTheCountAndALostOneOnlyTheTicks()
    {
        using var p = new DiyModePlayer();
        p.Host.WithDailyRewardsSeen();
        p.PlayThrough();
        p.Host.Step();
        var host = p.Host;

        Assert.Equal(new[] { true, false, false, false, false }, Ticks(host));
        Assert.Equal(1, host.Runtime.Prefs.GetInt(CaseFinished.KeyFor("DiyMode1")));
        Assert.Contains(host.Log, l => l.Text == "First DiyMode1 case finished");
        string counted = Title(host);
        Assert.Equal($"Covers {FreshCount} / 60", counted);

        // Rewrite Save on the main menu, then back to the picker: the same ticks and count.
        if (host.Runtime.Ads.ShownAd != null) host.Runtime.Ads.CloseCurrentAd();
        host.RunSeconds(1f);
        host.Click("Menu");
        host.RunUntilScene(MenuHosts.MainMenu, 6f);
        host.RunSeconds(0.5f);
        host.Click("ResetSave");
        host.Click("ResetConfirm");
        host.Restart();
        host.Start(MenuHosts.Picker).Step(2);
        Assert.Equal(new[] { true, false, false, false, false }, Ticks(host));
        Assert.Equal(counted, Title(host));

        // A save file that is gone takes the unlocks with it; the ticks live in the preferences.
        File.Delete(host.SaveFile());
        host.Restart();
        host.Start(MenuHosts.Picker).Step(2);
        Assert.Equal(new[] { true, false, false, false, false }, Ticks(host));
        Assert.Equal($"Covers {FreshCount} / 60", Title(host));
    }
}
