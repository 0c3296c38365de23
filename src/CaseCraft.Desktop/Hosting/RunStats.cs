namespace CaseCraft.Desktop.Hosting;

/// <summary>The --stats figures: the game's update, building the draw list, and the window's draw.</summary>
internal sealed class RunStats
{
    public RunStats(int expectedFrames)
    {
        Update = new FrameStats("update", expectedFrames);
        Build = new FrameStats("build", expectedFrames);
        Draw = new FrameStats("draw", expectedFrames);
    }

    public FrameStats Update { get; }
    public FrameStats Build { get; }
    public FrameStats Draw { get; }

    /// <summary>Takes the split of the frame the runtime just ran.</summary>
    public void AddFrame(CaseCraft.Engine.Core.Runtime runtime)
    {
        Update.Add(runtime.LastFrameUpdateSeconds * 1000.0);
        Build.Add(runtime.LastFrameBuildSeconds * 1000.0);
    }

    public void Print(TextWriter output, bool drew)
    {
        output.WriteLine($"frames: {Update.Count}");
        output.WriteLine(Update.Summary());
        output.WriteLine(Build.Summary());
        output.WriteLine(drew ? Draw.Summary() : "draw: none (headless)");
    }
}
