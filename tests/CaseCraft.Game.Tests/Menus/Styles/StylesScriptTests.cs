using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Menus.Styles;

/// <summary>The desktop smoke script of the style selection, kept playable: headless, its shots are only logged.</summary>
public class StylesScriptTests
{
    [Fact]
    public void TheSmokeScriptBuysTheFestivalStyleAndLoadsIt()
    {
        using var host = SmokeScripts.StartedWithoutAds("MyMainMenu");

        host.RunScript(SmokeScripts.Lines("Menus", "Styles", "styles.script"));

        Assert.Equal("IndianStyle", host.ActiveScene);
        Assert.False(SaveData.Instance.Players[1].isLocked);
        Assert.Equal(200, SaveData.Instance.Coins);
    }
}
