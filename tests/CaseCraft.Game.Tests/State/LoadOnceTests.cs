/*
 * Checks that the save file is read once per process, whichever controller starts first.
 * GameManager's Initialized flag marks the load as done, each controller records the coins it saw
 * at its start, and the log lines naming the save file count the reads. A host restart begins a
 * new process, which must read again.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Game.State;

namespace CaseCraft.Game.Tests.State;

public class LoadOnceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSaveFileIsReadOncePerProcessWhicheverSceneComesFirst(bool loadBeforeFlag)
    {
        // Created but not yet started, so the save file is in place before the first controller
        // looks for it.
        using var host = StateHosts.Create(loadBeforeFlag: loadBeforeFlag);
        host.WriteSaveFile("""{ "Coins": 100 }""");

        host.Start(StateHosts.Second).Step();
        Assert.True(GameManager.Instance.Initialized);
        Assert.Equal(100, host.Get<LoadingController>("SecondController").coinsAtStart);

        // A file changed behind the game's back is not read again by later scenes of this process.
        host.WriteSaveFile("""{ "Coins": 200 }""");
        SceneManager.LoadScene(StateHosts.First);
        host.Step(2);
        Assert.Equal(StateHosts.First, host.ActiveScene);
        Assert.Equal(100, host.Get<LoadingController>("FirstController").coinsAtStart);
        Assert.Equal(1, PathLines(host));

        host.Restart().Start(StateHosts.First).Step();
        Assert.Equal(200, host.Get<LoadingController>("FirstController").coinsAtStart);
        // One again, not two: the count covers only the restarted process.
        Assert.Equal(1, PathLines(host));
    }

    [Fact]
    public void TwoControllersStartingInOneFrameLoadOnce()
    {
        using var host = new Testing.GameHost(new SceneDefinition[]
        {
            new DelegateScene("Both", () =>
            {
                new GameObject("A").AddComponent<LoadingController>();
                // The two controllers differ in loadBeforeFlag, so both ways of loading meet in
                // one frame.
                new GameObject("B").AddComponent<LoadingController>().loadBeforeFlag = true;
            }),
        });
        host.WriteSaveFile("""{ "Coins": 64 }""");

        host.Start("Both").Step();

        Assert.Equal(1, PathLines(host));
        Assert.Equal(64, host.Get<LoadingController>("A").coinsAtStart);
        // The controller that did not load must still see the loaded 64 coins, not the defaults.
        Assert.Equal(64, host.Get<LoadingController>("B").coinsAtStart);
    }

    [Fact]
    public void FirstStartWithoutAFileWritesOneAndLoadsNothing()
    {
        // No save file is written beforehand, so the one found below was made by the start itself.
        using var host = StateHosts.Started();

        Assert.True(File.Exists(host.SaveFile()));
        Assert.True(GameManager.Instance.Initialized);
        Assert.Empty(host.WarningsAndErrors());
    }

    /// <summary>
    /// Counts every log line containing the save file's path, so any further message naming that
    /// path would raise the number of reads seen here.
    /// </summary>
    private static int PathLines(Testing.GameHost host) =>
        host.Log.Count(l => l.Text.Contains(host.SaveFile(), StringComparison.Ordinal));
}
