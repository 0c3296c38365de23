using System.Diagnostics;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Core;

public sealed partial class Runtime
{
    /// <summary>Work off the frame thread that the end of the game waits for (see <see cref="FinishWorkUnderWay"/>).</summary>
    public WorkUnderWay Work { get; } = new();

    /// <summary>
    /// Called by the host on the frame thread after the last frame, before it lets the process
    /// end: hands pictures already cut out of a frame to their requesters (who may start work of
    /// their own, such as writing a gallery picture) and waits for the <see cref="Work"/> under
    /// way, for at most <paramref name="limit"/>. <paramref name="drawCaptures"/> is the window's
    /// drawing of the pictures asked for in the last frame (headless, a worker draws them).
    /// False, with one log line naming what was left, when time ran out.
    /// </summary>
    public bool FinishWorkUnderWay(TimeSpan limit, Action? drawCaptures = null)
    {
        Enter();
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
