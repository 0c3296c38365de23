/*
 * Starts scenes of the real build and compares the parts they have in common, so a scene whose
 * loading bar, percent text or no-video notice drifts from the shared form fails under its own
 * name.
 */
using CaseCraft.Engine.UI;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.Tests.Menus;

/// <summary>The screens every scene shares read alike: the loading screen and the notice that no video is there.</summary>
public class LoadingAndNoticeTests
{
    [Theory]
    [InlineData("MyMainMenu", LoadingPanelBuilder.DefaultName)]
    [InlineData("ModeSelection", "loadingPanel")]
    [InlineData("MyLevelSelection", "loadingPanel")]
    [InlineData("DiyMode1", "loadingPanel")]
    [InlineData("DiyMobileMode2", "loadingPanel")]
    [InlineData("MyPlayerSelection", "loadingPanel")]
    [InlineData("MyGamePlay", "loadingPanel")]
    public void EveryLoadingScreenShowsItsBarsFillInWholePercent(string scene, string panel)
    {
        using var host = MenuHosts.StartedAt(scene);
        var loading = host.Get(panel);
        // The bar and the caption are found by names built from the panel's name, while the
        // percent text goes by one shared name.
        var bar = loading.transform.Find($"{panel}Bar/Fill")!.gameObject.GetComponent<Image>()!;
        var progress = loading.transform.Find(LoadingPanelBuilder.ProgressName)!.gameObject.GetComponent<Text>()!;
        Assert.NotNull(loading.transform.Find(panel + "Caption"));

        loading.SetActive(true);
        // The fill is set by hand and the text read only after a step, because a running frame is
        // what brings the label up to date: 0.374 reads as 37%, 1 as 100%.
        bar.fillAmount = 0.374f;
        host.Step();
        Assert.Equal("37%", progress.text);
        bar.fillAmount = 1f;
        host.Step();
        Assert.Equal("100%", progress.text);
    }

    [Theory]
    [InlineData("ModeSelection")]
    [InlineData("MyPlayerSelection")]
    [InlineData("MyGamePlay")]
    public void EveryNoVideoNoticeSaysTheSame(string scene)
    {
        using var host = MenuHosts.StartedAt(scene);

        Assert.Equal(NoVideoNotice.Title, host.Get<Text>("noVideoPanelTitle").text);
        Assert.Equal(NoVideoNotice.Note, host.Get<Text>("noVideoPanelNote").text);
    }
}
