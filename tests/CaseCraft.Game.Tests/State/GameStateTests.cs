/*
 * Checks the game's state outside any real scene: the scene enum, the two singletons and the save
 * record. Small hosts with stub scenes stand in for the game, and a host restart plays the part of
 * a new process. Object identity matters in most checks, since code holding a reference must keep
 * seeing the current state.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.State;

public class GameStateTests
{
    /// <summary>
    /// The numbers are pinned as well as the names, so reordering the enum fails here.
    /// </summary>
    [Theory]
    [InlineData(0, "MySplashScreen")]
    [InlineData(1, "MyMainMenu")]
    [InlineData(2, "ModeSelection")]
    [InlineData(3, "MyPlayerSelection")]
    [InlineData(4, "MyLevelSelection")]
    [InlineData(5, "MyGamePlay")]
    [InlineData(6, "FashionStyle")]
    [InlineData(7, "IndianStyle")]
    [InlineData(8, "RedCarpetStyle")]
    public void ASceneValueLoadsTheSceneOfItsName(int value, string sceneName)
    {
        var scene = (Scenes)value;
        using var host = new GameHost(new SceneDefinition[]
        {
            new DelegateScene("Start", () => { }),
            new DelegateScene(sceneName, () => { }),
        });
        host.Start("Start");

        // The enum member's name is the scene's name: value 5 becomes "MyGamePlay". Renaming a
        // member therefore breaks loading.
        SceneManager.LoadScene(scene.ToString());
        host.Step();

        Assert.Equal(sceneName, host.ActiveScene);
    }

    [Fact]
    public void TheSingletonsLastAProcessAndANewProcessStartsAfresh()
    {
        using var host = StateHosts.Started();
        var save = SaveData.Instance;
        var game = GameManager.Instance;
        game.selectedLevel = 3;
        SceneManager.LoadScene(StateHosts.Second);
        // The singletons must survive a scene change, so one is made before the checks.
        host.Step(2);

        Assert.Same(save, SaveData.Instance);
        Assert.Same(game, GameManager.Instance);
        Assert.Equal(3, GameManager.Instance.selectedLevel);

        host.Restart();
        Assert.NotSame(save, SaveData.Instance);
        Assert.NotSame(game, GameManager.Instance);
        // Checked before any scene starts again, while nothing has had a chance to load the save.
        Assert.False(GameManager.Instance.Initialized);
        Assert.Equal(0, GameManager.Instance.selectedLevel);
    }

    [Fact]
    public void LoadingOverwritesTheRecordInPlace()
    {
        using var host = StateHosts.Started();
        var save = SaveData.Instance;
        var mode1 = save.DiyMobileMode1;
        // Written after the host has started, so only the explicit LoadProgress below can bring
        // these values in.
        host.WriteSaveFile("""{ "Coins": 5, "DiyMobileMode1": { "MobileCover": [true] } }""");

        VidivOdir_SaveLoad.LoadProgress();

        Assert.Same(save, SaveData.Instance);
        Assert.Same(mode1, SaveData.Instance.DiyMobileMode1);
        // Read through the reference taken before the load, which proves that the nested record
        // was filled and not replaced.
        Assert.Equal(new[] { true }, mode1.MobileCover);
    }

    [Fact]
    public void TheHashRecordSharesTheCallersListsAndKeepsOtherDefaults()
    {
        var players = new List<PlayerProps>();
        var mode1 = new DiyMobileMode1();
        var mode2 = new DiyMobileMode2();

        // Different numbers for levels and coins, so that swapped arguments would show.
        var record = new SaveData(9, 10, players, mode1, mode2);

        // The lists are shared, not copied: a later change by the caller also changes this record.
        Assert.Same(players, record.Players);
        Assert.Same(mode1, record.DiyMobileMode1);
        Assert.Same(mode2, record.DiyMobileMode2);
        Assert.Equal((9, 10), (record.LevelsUnlocked, record.Coins));
        Assert.Equal((0, 0, "", false, ""), (record.EventsUnlocked, record.SelectedAvatar, record.ProfileName, record.ProfileCreated, record.hashOfSaveData));
        Assert.True(record.isSound && record.isMusic && record.isVibration && record.isRightControls);
    }
}
