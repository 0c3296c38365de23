namespace CaseCraft.Engine.Core;

public sealed partial class Runtime
{
    private readonly List<(string Name, Action Step)> _exitSteps = new();

    /// <summary>
    /// Adds work that the end of the game does on the frame thread before anything else (the
    /// host's <c>FinishWorkUnderWay</c>), in the order joined (the game writes progress there that
    /// changed after the last frame's save).
    /// </summary>
    public void JoinExit(string name, Action step)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(step);
        _exitSteps.Add((name, step));
    }

    /// <summary>Runs the exit steps (<see cref="JoinExit"/>), each on its own: one that throws is reported and the rest still run.</summary>
    internal void RunExitSteps()
    {
        Enter();
        for (int i = 0; i < _exitSteps.Count; i++)
        {
            try { _exitSteps[i].Step(); }
            catch (Exception e) { ReportException(e, $"exit step '{_exitSteps[i].Name}'"); }
        }
    }
}
