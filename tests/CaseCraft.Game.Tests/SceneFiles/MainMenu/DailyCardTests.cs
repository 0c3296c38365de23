/*
 * Checks where the daily card lies on a visit of day 0, against the banner's strip and the lower
 * edge of the view. World y grows upwards, so yMax is a top edge.
 */
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.UI;
using CaseCraft.Game.SceneFiles.MainMenu;
using CaseCraft.Game.Tests.Menus;
using CaseCraft.Game.Tests.Rewards;

namespace CaseCraft.Game.Tests.SceneFiles.MainMenu;

public class DailyCardTests
{
    [Fact]
    public void TheDailyCardOpensBelowTheBannerAdsStripAndInsideTheView()
    {
        using var rewards = new RewardHosts();
        var host = rewards.VisitDay(0);
        // The strip can be measured only once the banner object exists, which takes some frames.
        host.RunUntil(() => host.Find(TestAdObjectNames.Banner) != null, 10f, "the banner");
        Assert.True(host.IsActive(DailyRewardsBuilder.PanelName));

        var card = host.Get<RectTransform>("DailyCard").WorldRect;
        var banner = host.Get<RectTransform>(TestAdObjectNames.Banner + "/Strip").WorldRect;
        Assert.True(card.yMax < banner.yMin, $"the card's top {card.yMax} is under the banner, which ends at {banner.yMin}");
        Assert.True(card.yMin > 0, $"the card's bottom {card.yMin} is off the view");
    }
}
