/*
 * Hides and reshows a panel whose scrolled content carries ScrollerManager: content that started
 * away from the origin goes back to its start, while content that started at the origin stays
 * where it was scrolled.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Diy;

namespace CaseCraft.Game.Tests.Diy;

public class ScrollerManagerTests
{
    [Theory]
    [InlineData(120f, -340f, true)]
    [InlineData(0f, 0f, false)]
    public void ShownAgainTheContentReturnsToItsStartUnlessThatIsTheOrigin(float x, float y, bool resets)
    {
        GameObject panel = null!;
        Transform content = null!;
        var start = new Vector3(x, y, 0);
        using var host = ToolScene.Start(() =>
        {
            panel = new GameObject("CoverTable");
            content = new GameObject("Content", panel.transform).transform;
            content.position = start;
            content.gameObject.AddComponent<ScrollerManager>();
        });
        var scrolled = start + new Vector3(0, 480, 0);
        content.position = scrolled;

        // Toggling the parent makes the child content inactive and active again without touching
        // it directly.
        panel.SetActive(false);
        panel.SetActive(true);

        Assert.Equal(resets ? start : scrolled, content.position);
    }
}
