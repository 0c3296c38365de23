using System.Diagnostics;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>Work off the frame thread that the end of the game waits for (see <see cref="FinishWorkUnderWay"/>).</summary>
    public WorkUnderWay Work { get; } = new();

    private readonly List<(string Name, Action Step)> _exitSteps = new();

    /// <summary>
    /// Adds work that the end of the game does on the frame thread before anything else in
    /// <see cref="FinishWorkUnderWay"/>, in the order joined (the game writes progress there that
    /// changed after the last frame's save).
    /// </summary>
    public void JoinExit(string name, Action step)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(step);
        _exitSteps.Add((name, step));
    }

    /// <summary>
    /// Called by the host on the frame thread after the last frame, before it lets the process
    /// end: runs the exit steps (<see cref="JoinExit"/>), hands pictures already cut out of a
    /// frame to their requesters (who may start work of their own, such as writing a gallery
    /// picture) and waits for the <see cref="Work"/> under way, for at most <paramref name="limit"/>.
    /// <paramref name="drawCaptures"/> is the window's drawing of the pictures asked for in the
    /// last frame (headless, a worker draws them).
    /// False, with one log line naming what was left, when time ran out.
    /// </summary>
    public bool FinishWorkUnderWay(TimeSpan limit, Action? drawCaptures = null)
    {
        Enter();
        for (int i = 0; i < _exitSteps.Count; i++)
        {
            try { _exitSteps[i].Step(); }
            catch (Exception e) { ReportException(e, $"exit step '{_exitSteps[i].Name}'"); }
        }
        var started = Stopwatch.GetTimestamp();
        while (true)
        {
            drawCaptures?.Invoke();
            Captures.DeliverDrawn();
            var left = limit - Stopwatch.GetElapsedTime(started);
            if (left < TimeSpan.Zero) left = TimeSpan.Zero;
            bool captured = Captures.InFlight == 0;
            if (Work.Wait(captured ? left : TimeSpan.Zero) && captured) return true;
            if (left <= TimeSpan.Zero)
            {
                var what = Work.Unfinished.ToList();
                if (!captured) what.Add("a picture being captured");
                Log.Warning($"Exit: stopped waiting after {limit.TotalSeconds:0.###} s for {string.Join(", ", what)}");
                return false;
            }
            if (!captured) Thread.Sleep(5);
        }
    }
}
