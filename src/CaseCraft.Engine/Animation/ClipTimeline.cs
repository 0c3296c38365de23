namespace CaseCraft.Engine.Animation;

/// <summary>
/// Clip time from the seconds a clip has played. The playhead arrives at an event's time once per
/// pass: a loop lands on 0 at every wrap (events at 0 and at the end both fire there); a
/// ping-pong turns at its ends without crossing them twice.
/// </summary>
internal static class ClipTimeline
{
    /// <summary>Passes of a looping clip whose events fire in one frame; earlier passes of a very long frame are skipped.</summary>
    public const int MaxPassesPerFrame = 16;

    /// <summary>The clip time shown after <paramref name="elapsed"/> seconds of play.</summary>
    public static float LocalTime(WrapMode mode, float length, double elapsed)
    {
        if (length <= 0f) return 0f;
        if (mode is WrapMode.Once or WrapMode.ClampForever) return (float)Math.Min(elapsed, length);
        double pass = Math.Floor(elapsed / length);
        double x = Math.Clamp(elapsed - pass * length, 0d, length);
        bool backwards = mode == WrapMode.PingPong && ((long)pass & 1) == 1;
        return (float)(backwards ? length - x : x);
    }

    /// <summary>
    /// Writes the stretches crossed moving from <paramref name="from"/> to <paramref name="to"/>
    /// seconds of play, in playing order, and returns how many. <paramref name="includeStart"/>
    /// counts the starting point itself (the first frame after the clip was started).
    /// </summary>
    public static int Crossed(WrapMode mode, float length, double from, double to, bool includeStart, Span<PlayedSpan> spans)
    {
        if (length <= 0f)
        {
            if (!includeStart) return 0;
            spans[0] = new PlayedSpan(0, 0, true, true, false);
            return 1;
        }
        if (mode is WrapMode.Once or WrapMode.ClampForever)
        {
            double a = Math.Min(from, length), b = Math.Min(to, length);
            if (a >= length && !includeStart) return 0;
            spans[0] = new PlayedSpan(a, b, includeStart, true, false);
            return 1;
        }
        long p0 = (long)Math.Floor(from / length), p1 = (long)Math.Floor(to / length);
        bool skipped = p1 - p0 >= spans.Length;
        if (skipped) p0 = p1 - spans.Length + 1;
        int n = 0;
        for (long p = p0; p <= p1; p++)
        {
            bool first = p == p0 && !skipped;
            double a = first ? Math.Max(from - p * length, 0d) : 0d;
            double b = Math.Min(to - p * length, length);
            bool aIncluded = first ? includeStart : mode == WrapMode.Loop;
            if (mode == WrapMode.PingPong && (p & 1) == 1)
                spans[n++] = new PlayedSpan(length - b, length - a, true, aIncluded, true);
            else
                spans[n++] = new PlayedSpan(a, b, aIncluded, true, false);
        }
        return n;
    }
}
