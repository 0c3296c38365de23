/*
 * Checks a tutorial that shows numbered messages one at a time and moves on only when told the
 * number now on show. Tutorial builds a hidden panel with hidden entries in a test scene, so
 * whatever is visible later was switched on by the component. Showing turns that state into one
 * number, which the tests compare before and after simulated time passes.
 */
using CaseCraft.Engine.Core;
using CaseCraft.Game.Diy;
using CaseCraft.Testing;

namespace CaseCraft.Game.Tests.Diy;

public class GameTutorialTests
{
    private static (GameHost, GameTutorial) Tutorial(int messages)
    {
        GameTutorial tutorial = null!;
        var host = ToolScene.Start(() =>
        {
            var panel = new GameObject("MsgPanel");
            panel.SetActive(false);
            var entries = new GameObject?[messages];
            for (int i = 0; i < messages; i++)
            {
                entries[i] = new GameObject($"Instruction_{i + 1}", panel.transform);
                entries[i]!.SetActive(false);
            }
            tutorial = new GameObject("Tutorial").AddComponent<GameTutorial>();
            tutorial.MsgPanel = panel;
            tutorial.Instruction = entries;
        });
        return (host, tutorial);
    }

    /// <summary>The message number on show (1-based), or 0 when the panel is hidden.</summary>
    private static int Showing(GameTutorial t)
    {
        if (!t.MsgPanel!.activeSelf) return 0;
        // Numbers start at 1 so that 0 can mark a hidden entry and be filtered out. The Single
        // check fails both when no entry and when two entries are active under a visible panel.
        var shown = t.Instruction.Select((go, i) => go!.activeSelf ? i + 1 : 0).Where(n => n > 0).ToArray();
        Assert.Single(shown);
        return shown[0];
    }

    [Fact]
    public void MessagesAdvanceOnlyOnTheirOwnNumberThreeSecondsApartAndEndHidden()
    {
        var (host, tutorial) = Tutorial(3);
        using var _ = host;
        Assert.Equal(1, Showing(tutorial));

        tutorial.ShowInstruction(2);
        Assert.Equal(1, Showing(tutorial));

        // Slowed time makes the return to 1 visible when the message is dismissed.
        Time.timeScale = 0.5f;
        tutorial.ShowInstruction(1);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, Showing(tutorial));
        // Calls made during the gap must neither restart the wait nor skip ahead: message 2 is
        // still hidden at 2.9 s and on show at 3.1 s.
        tutorial.ShowInstruction(1);
        tutorial.ShowInstruction(2);
        host.RunSeconds(2.9f);
        Assert.Equal(0, Showing(tutorial));
        host.RunSeconds(0.2f);
        Assert.Equal(2, Showing(tutorial));

        tutorial.ShowInstruction(2);
        host.RunSeconds(3.1f);
        Assert.Equal(3, Showing(tutorial));

        tutorial.ShowInstruction(3);
        host.RunSeconds(10f);
        Assert.Equal(0, Showing(tutorial));
        tutorial.ShowInstruction(4);
        host.RunSeconds(3.1f);
        Assert.Equal(0, Showing(tutorial));
    }

    [Fact]
    public void ATutorialWithoutMessagesShowsNothingAndIgnoresCalls()
    {
        var (host, tutorial) = Tutorial(0);
        using var _ = host;

        // With an empty array neither 0 nor 1 matches a message, so no wait may begin and nextMsg
        // stays false.
        tutorial.ShowInstruction(0);
        tutorial.ShowInstruction(1);
        host.RunSeconds(3.1f);

        Assert.False(tutorial.MsgPanel!.activeSelf);
        Assert.False(tutorial.nextMsg);
    }
}
