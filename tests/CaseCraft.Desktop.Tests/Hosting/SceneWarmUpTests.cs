/*
 * Runs the scene warm-up inside the test process on the game's own scenes and content, expecting
 * no exceptions back and its uniquely named data folder gone afterwards.
 */
using CaseCraft.Desktop.Hosting;
using CaseCraft.Desktop.Tests.Support;

namespace CaseCraft.Desktop.Tests.Hosting;

public class SceneWarmUpTests
{
    [Fact]
    public void EverySceneOfTheGameIsBuiltAndRunWithoutPictures_NothingThrowsAndItsDataFolderGoes()
    {
        string data = Path.Combine(Path.GetTempPath(), "casecraft-warm-up-test-" + Guid.NewGuid().ToString("N"));

        var thrown = SceneWarmUp.Run(DesktopBuild.Scenes(), "ConsentScene", Repository.File("content"), data);

        Assert.Empty(thrown);
        Assert.False(Directory.Exists(data));
    }
}
