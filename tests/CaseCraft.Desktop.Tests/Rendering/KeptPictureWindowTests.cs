using System.Globalization;
using System.Text.RegularExpressions;
using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests.Rendering;

/// <summary>
/// Plays scenes in a real window, resized part way, and compares every frame the window shows
/// from its kept picture, drawn again only where the draw list changed, with a full redraw of
/// the same draw list (see the render check's KeptPictureCheck).
/// </summary>
[Collection(DisplayCollection.Name)]
public partial class KeptPictureWindowTests
{
    /// <summary>
    /// The window's own picture and a render target are filled by the software GL's blending
    /// code for their two pixel formats, which rounds some blends one or two steps apart; the
    /// kept picture is drawn in a render target, so a full redraw in the window may differ from
    /// it by that much in a few pixels (it does by 1 or 2 in some dozens of them, at the coins'
    /// rims on the menu), while against a full redraw in a target of its own kind no pixel may differ.
    /// </summary>
    private const int WindowRounding = 2;

    private readonly XvfbDisplay _display;

    public KeptPictureWindowTests(XvfbDisplay display) => _display = display;

    private static readonly (string Play, string Scene, string[] Script, int ResizeFrame)[] PlayList =
    [
        // The logo floats and Play breathes under the daily rewards panel, which opens by itself on
        // fresh data (its card hides them: nothing is drawn again), then the panel is shut.
        ("the main menu, with its daily panel and without", "MyMainMenu", ["wait 1", "click DailyClose", "wait 2.5"], 100),
        // The sponge is dragged across the case in big steps and rubs the dust's mask away.
        (
            "the case rubbed clean", "DiyMode1",
            ["wait 1.5", "down Clean", "move Dust", "move 650,700", "move Dust", "move 650,600", "move Dust", "move 100,300", "up", "wait 0.5"],
            110
        ),
    ];

    /// <summary>Each play with the picture kept where the game keeps it (the back buffer, where the system allows) and in a render target.</summary>
    public static TheoryData<string, string, string[], int, bool> Plays
    {
        get
        {
            var plays = new TheoryData<string, string, string[], int, bool>();
            foreach (var (play, scene, script, resizeFrame) in PlayList)
                foreach (bool inTarget in new[] { false, true })
                    plays.Add(play, scene, script, resizeFrame, inTarget);
            return plays;
        }
    }

    [WindowTheory]
    [MemberData(nameof(Plays))]
    public void TheWindowShowsWhatAFullRedrawWould(string play, string scene, string[] script, int resizeFrame, bool inTarget)
    {
        using var folder = new TempDirectory();
        File.WriteAllLines(folder["script.txt"], script);
        string[] args = [folder["out"], "800x960", "--kept", scene, folder["script.txt"], resizeFrame.ToString(CultureInfo.InvariantCulture), "700x1000"];
        var result = DesktopProcess.Run(DesktopProcess.RenderCheckDll, _display.Require(), inTarget ? [.. args, "target"] : args);
        // This display's GL can show part of the back buffer: the game keeps its picture there.
        Assert.Contains(inTarget ? "kept in: a render target" : "kept in: the back buffer", result.Output);
        Assert.True(result.ExitCode == 0, result.ToString());
        var m = SummaryLine().Match(result.Output);
        Assert.True(m.Success, result.ToString());
        int Number(string name) => int.Parse(m.Groups[name].Value, CultureInfo.InvariantCulture);

        Assert.Equal("700x1000 800x960", m.Groups["sizes"].Value);
        // The first frame and the one after the resize at least are drawn whole; most are drawn again in part only.
        Assert.True(Number("whole") >= 2 && Number("partial") >= Number("frames") / 2, $"{play}: {m.Value}");
        Assert.True(Number("exact") == 0, $"{play}: the kept picture differs from a full redraw: {m.Value}\n{FirstFrameThatDiffers(result.Output)}");
        Assert.True(Number("windowMost") <= WindowRounding, $"{play}: {m.Value}");
    }

    private static string? FirstFrameThatDiffers(string output) =>
        output.Split('\n').FirstOrDefault(l => l.StartsWith("frame ", StringComparison.Ordinal) && !l.Contains("in a target no pixel differs", StringComparison.Ordinal));

    [GeneratedRegex(@"frames: (?<frames>\d+), whole: (?<whole>\d+), partial: (?<partial>\d+), sizes: (?<sizes>[0-9x ]+), against the target: (?<exact>\d+) pixels by at most \d+, against the window: \d+ pixels by at most (?<windowMost>\d+)")]
    private static partial Regex SummaryLine();
}
