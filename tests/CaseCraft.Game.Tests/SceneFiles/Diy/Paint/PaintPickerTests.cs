/*
 * Opens painting scenes from the mode picker's cards and checks that each is ready for a colour:
 * its controller registered as the static instance, twelve covers, the colour grid showing and no
 * warnings logged.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.SceneFiles.Diy.Paint;
using CaseCraft.Game.Tests.Menus;

namespace CaseCraft.Game.Tests.SceneFiles.Diy.Paint;

public class PaintPickerTests
{
    /// <summary>
    /// Card and scene numbers need not match: Mode_4 opens DiyMobileMode5.
    /// </summary>
    [Theory]
    [InlineData("Mode_2", "DiyMobileMode2")]
    [InlineData("Mode_4", "DiyMobileMode5")]
    public void ThePickersCardOpensThePaintingSceneReadyForAColour(string card, string scene)
    {
        using var host = MenuHosts.StartedAt(MenuHosts.Picker);
        host.RunSeconds(1f);

        host.Click(card);
        host.RunUntilScene(scene, 6f);
        host.Runtime.Ads.Close();
        host.RunSeconds(0.3f);

        var mode = host.Get<DIyPhoneMode2>(PaintSceneBuilder.ControllerName);
        Assert.Same(mode, DIyPhoneMode2.DiyMobileMode2);
        Assert.Equal(12, mode.CoverItem.Count);
        Assert.True(host.IsActive("CoverColorScroller"));
        Assert.Empty(host.WarningsAndErrors());
    }
}
