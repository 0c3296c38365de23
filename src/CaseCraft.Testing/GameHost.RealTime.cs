using System.Diagnostics;

namespace CaseCraft.Testing;

public sealed partial class GameHost
{
    /// <summary>
    /// Steps frames, pausing about a millisecond of wall-clock time between them, until the
    /// condition holds; for waits on something outside the game (a download, a server), which
    /// runs in real time however fast frames are stepped. Fails after <paramref name="wallLimit"/>.
    /// Returns the frames stepped.
    /// </summary>
    public int RunUntilReal(Func<bool> condition, TimeSpan wallLimit, string? what = null)
    {
        Runtime.Enter();
        var clock = Stopwatch.StartNew();
        int frames = 0;
        while (!condition())
        {
            if (clock.Elapsed >= wallLimit)
                throw new TimeoutException($"Not reached within {wallLimit.TotalSeconds} s of wall-clock time: {what ?? "condition"}");
            Step();
            frames++;
            Thread.Sleep(1);
        }
        return frames;
    }
}
