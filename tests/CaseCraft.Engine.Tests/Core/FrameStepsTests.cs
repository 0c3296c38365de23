/*
 * Checks when a step that joins in mid-frame first runs: in the same frame if its stage is still
 * running, in the next frame if that stage has passed.
 */
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Tests.Core;

public class FrameStepsTests
{
    [Fact]
    public void AStepThatJoinsDuringTheFrameRunsAtItsStageFromThatPassOn()
    {
        var ran = new List<string>();
        using var host = Hosts.Empty();
        var steps = host.Runtime.Steps;
        steps.Join(FrameStage.Update, "joiner", _ =>
        {
            // The list is filled from the first run on, so the joiner adds its two steps only
            // once.
            if (ran.Count > 0) return;
            ran.Add("joiner");
            steps.Join(FrameStage.Update, "later in Update", _ => ran.Add("Update"));
            steps.Join(FrameStage.Start, "in Start", _ => ran.Add("Start"));
        });

        host.Step();
        Assert.Equal(new[] { "joiner", "Update" }, ran); // Start had run already this frame
        host.Step();
        Assert.Equal(new[] { "joiner", "Update", "Start", "Update" }, ran);
    }
}
