using System.Globalization;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Menus;

/// <summary>
/// The percentage under a loading bar, in whole percent of its fill, so every loading screen reads
/// alike whether its scene counts a load's progress or fills the bar over a set time.
/// </summary>
public sealed class LoadingPercent : Behaviour
{
    public Image? bar;
    public Text? text;

    // After the routines that grow the bar this frame.
    protected override void LateUpdate()
    {
        if (bar == null || text == null) return;
        int percent = bar.fillAmount >= 1f ? 100 : (int)MathF.Floor(bar.fillAmount * 100f);
        text.text = percent.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
