namespace CaseCraft.Engine.Core;

/// <summary>
/// The steps of a runtime's frame, by stage. A subsystem joins once, at the stage where its work
/// belongs; the frame runs each stage's steps in the order they joined. A step gets the frame's
/// real delta (uncapped, unscaled); game-time deltas are on the clock.
/// </summary>
public sealed class FrameSteps
{
    private static readonly int StageCount = Enum.GetValues<FrameStage>().Length;

    private readonly List<(string Name, Action<float> Step)>[] _stages;

    public FrameSteps()
    {
        _stages = new List<(string, Action<float>)>[StageCount];
        for (int i = 0; i < StageCount; i++) _stages[i] = new();
    }

    /// <summary>Called before each step runs, with its stage and name (diagnostics and tests).</summary>
    public Action<FrameStage, string>? Observer { get; set; }

    /// <summary>Adds a step at the end of a stage. A step that joins while its stage runs still runs in that pass.</summary>
    public void Join(FrameStage stage, string name, Action<float> step)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(step);
        _stages[(int)stage].Add((name, step));
    }

    internal void Run(FrameStage stage, float realDelta)
    {
        var steps = _stages[(int)stage];
        for (int i = 0; i < steps.Count; i++)
        {
            var (name, step) = steps[i];
            Observer?.Invoke(stage, name);
            step(realDelta);
        }
    }
}
