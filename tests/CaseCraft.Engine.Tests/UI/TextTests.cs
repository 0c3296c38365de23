/*
 * Checks text measuring, wrapping and alignment in a headless host. Both tests build their label
 * through Make, centred on (360, 640) in a rect 200 high, and the expected numbers follow from 11
 * units per character and 20 per line at font size 20.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.Tests.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Tests.UI;

public class TextTests
{
    // The headless measure gives every character 0.55 × the font size.
    private static Text Make(string text, float width, TextAnchor alignment)
    {
        var go = new GameObject("T");
        go.transform.position = new Vector3(360, 640, 0);
        go.AddComponent<RectTransform>().sizeDelta = new Vector2(width, 200);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = 20;
        t.lineSpacing = 1f;
        t.alignment = alignment;
        return t;
    }

    [Fact]
    public void LongTextWrapsAtSpacesToTheRectAndMeasuresItsLines()
    {
        using var host = Hosts.Empty();
        var t = Make("aaaa bbbb cccc", 100, TextAnchor.UpperLeft); // each word is 44 wide, two words 99
        Assert.Equal(new Vector2(99, 40), t.MeasuredSize);
        t.text = "aaaa\nbb";
        Assert.Equal(new Vector2(44, 40), t.MeasuredSize);
        // Without wrapping the rect's width of 100 no longer limits the line: 14 characters × 11 =
        // 154.
        t.wrap = false;
        t.text = "aaaa bbbb cccc";
        Assert.Equal(new Vector2(154, 20), t.MeasuredSize);
    }

    /// <summary>
    /// The rect spans x 260 to 460 and y 540 to 740, and the text is 44 × 20. Lower right thus
    /// starts at 460 - 44 = 416 with its top at 540 + 20 = 560.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 260f, 740f)]
    [InlineData(TextAnchor.MiddleCenter, 338f, 650f)]
    [InlineData(TextAnchor.LowerRight, 416f, 560f)]
    public void AlignmentPlacesTheLineInsideTheRect(TextAnchor alignment, float x, float top)
    {
        using var host = Hosts.Empty();
        Make("abcd", 200, alignment);
        host.Step();
        var item = host.Runtime.DrawList[0];
        Assert.Equal("abcd", item.Text);
        Assert.Equal(x, item.TextOrigin.X, 3);
        Assert.Equal(top, item.TextOrigin.Y, 3);
        Assert.Equal(20f, item.FontSize);
    }
}
