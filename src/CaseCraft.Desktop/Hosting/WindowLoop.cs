namespace CaseCraft.Desktop.Hosting;

/// <summary>
/// The windowed run: a script to its last line, or frames until the window closes, the game
/// quits or --frames is reached, or a signal ends it. The screenshot is the last frame shown.
/// </summary>
internal static class WindowLoop
{
    public static int Run(RunStart start, WindowOpening opening, TextWriter output, TextWriter error)
    {
        var options = start.Options;
        var stats = options.Stats ? new RunStats(options.Frames ?? 1024, output) : null;
        using var session = WindowSession.Open(start, opening, stats, error, out string? why);
        if (session == null)
        {
            error.WriteLine(why);
            return DesktopApp.ExitFailed;
        }
        var signals = start.Signals;

        int exit = options.ScriptPath != null
            ? ScriptPlayer.Run(new WindowScriptDriver(session, signals), options, output, error)
            : RunFrames(session, options, signals);
        if (options.ScriptPath != null && options.ScreenshotPath != null) session.Redraw(options.ScreenshotPath);
        session.FinishWorkUnderWay(DesktopApp.WorkUnderWayLimit);
        stats?.Print(drew: true);
        return exit;
    }

    private static int RunFrames(WindowSession session, DesktopOptions options, ExitSignals signals)
    {
        for (int frame = 1; ; frame++)
        {
            if (session.CloseRequested || signals.Received)
            {
                if (options.ScreenshotPath != null) session.Redraw(options.ScreenshotPath);
                return DesktopApp.ExitOk;
            }
            // The --frames frame is known to be the last before it is drawn; a quit only after.
            bool last = frame == options.Frames;
            session.RunFrame(capturePath: last ? options.ScreenshotPath : null);
            if (last) return DesktopApp.ExitOk;
            if (session.Runtime.QuitRequested)
            {
                if (options.ScreenshotPath != null) session.Redraw(options.ScreenshotPath);
                return DesktopApp.ExitOk;
            }
        }
    }
}
