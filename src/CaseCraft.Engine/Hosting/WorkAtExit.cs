using System.Diagnostics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Hosting;

/// <summary>The end of a game: what the host waits for before it lets the process end.</summary>
public static class WorkAtExit
{
    extension(Runtime rt)
    {
        /// <summary>
        /// Called by the host on the frame thread after the last frame, before it lets the process
        /// end: runs the exit steps (<see cref="Runtime.JoinExit"/>), hands pictures already cut out
        /// of a frame to their requesters (who may start work of their own, such as writing a
        /// gallery picture) and waits for the <see cref="Runtime.Work"/>
        /// under way, for at most <paramref name="limit"/>. <paramref name="drawCaptures"/> is the
        /// window's drawing of the pictures asked for in the last frame (headless, a worker draws
        /// them). False, with one log line naming what was left, when time ran out.
        /// </summary>
        public bool FinishWorkUnderWay(TimeSpan limit, Action? drawCaptures = null)
        {
            rt.RunExitSteps();
            var started = Stopwatch.GetTimestamp();
            while (true)
            {
                drawCaptures?.Invoke();
                rt.Captures.DeliverDrawn();
                var left = limit - Stopwatch.GetElapsedTime(started);
                if (left < TimeSpan.Zero) left = TimeSpan.Zero;
                bool captured = rt.Captures.InFlight == 0;
                if (rt.Work.Wait(captured ? left : TimeSpan.Zero) && captured) return true;
                if (left <= TimeSpan.Zero)
                {
                    var what = rt.Work.Unfinished.ToList();
                    if (!captured) what.Add("a picture being captured");
                    rt.Log.Warning($"Exit: stopped waiting after {limit.TotalSeconds:0.###} s for {string.Join(", ", what)}");
                    return false;
                }
                if (!captured) Thread.Sleep(5);
            }
        }
    }
}
