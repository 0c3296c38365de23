/*
 * Measures what saving a case picture costs the main thread and how soon a large gallery opens,
 * then prints both against goals in milliseconds. Run parses the options and calls Saves, which
 * plays one session to its final panel and times repeated saves there. The path it returns names
 * the picture that Opening copies to fill its gallery, so saving has to come first. Opening works
 * in its own host and data folder.
 */
using System.Diagnostics;
using CaseCraft.Bench.Window;
using CaseCraft.Desktop.Hosting;
using CaseCraft.Game.Gallery;
using CaseCraft.Game.Players;
using CaseCraft.Game.Rewards;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.Diy;
using CaseCraft.Game.SceneFiles.MainMenu;
using CaseCraft.Testing;

namespace CaseCraft.Bench.Gallery;

/// <summary>
/// The gallery, headless. Saving: "DiyMode1" is played to its final panel once, then the case is
/// saved N times; the main thread's share of a save is the press's own call plus the frame that
/// hands the case to the capture, less a plain frame of the same panel, and the slowest of the
/// frames that follow until the file is written (drawing, encoding and writing run on workers). Opening: a gallery of 500 saved cases is opened from the main menu; the
/// first frame is the open call plus one frame, then frames run (1 ms apart) until every place in
/// view shows its thumbnail.
/// </summary>
internal static class GalleryBench
{
    public const string Usage = """
        Usage: CaseCraft.Bench gallery [--saves N] [--pictures N]

          --saves N      timed saves after two warm-up saves (default 20)
          --pictures N   pictures in the opened gallery (default 500)
        """;

    /// <summary>
    /// The save goal is held against the worst save, not the median. Missing a goal changes the
    /// printed verdict, while Run still returns 0.
    /// </summary>
    private const double SaveGoalMs = 5, FirstFrameGoalMs = 100;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        int saves = 20, pictures = 500;
        if (!BenchCommand.TryParse(args, error, Usage,
                ("--saves", BenchCommand.Positive(n => saves = n)),
                ("--pictures", BenchCommand.Positive(n => pictures = n))))
            return 2;
        using var player = new DiyModePlayer();
        string picture = Saves(player, saves, output);
        Opening(picture, pictures, output);
        return 0;
    }

    private static string Saves(DiyModePlayer player, int saves, TextWriter output)
    {
        player.PlayToCoverGrid();
        player.TapCover(player.FirstFreeCover());
        player.DismissSelectionInterstitial();
        player.DropAndRoll();
        player.WaitForFinalPanel();
        var host = player.Host;
        // A second of frames runs before any timing, so the panel's arrival weighs less on the
        // plain frames.
        host.RunSeconds(1f);
        var snapshot = host.Get<CaseSnapshot>(DiyGalleryButton.Name);
        var plain = new FrameStats("a plain frame of the final panel", saves);
        var blocked = new FrameStats("press + capture frame", saves);
        var worker = new FrameStats("press to file written (real time)", saves);
        var following = new FrameStats("slowest frame while it is drawn, encoded, written", saves);
        string? last = null;
        // Counting from -2 gives two warm-up saves that take the same path but are not recorded; 0
        // to saves - 1 are the timed ones.
        for (int i = -2; i < saves; i++)
        {
            // The span t0 to t1 is the plain frame, t1 to t2 the press with its capture frame, and
            // t2 to t3 the wait for the file. A fresh plain frame before each save keeps the
            // comparison under like conditions.
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            long t1 = Stopwatch.GetTimestamp();
            // Read before the press because the loop below recognises a finished save by this path
            // changing, so each save must yield a new path.
            var before = snapshot.LastSavedPath;
            snapshot.SaveToGallery();
            host.Step();
            long t2 = Stopwatch.GetTimestamp();
            var busy = new FrameStats("", 64);
            while (snapshot.LastSavedPath == before)
            {
                // The sleep gives the workers time and ends before f0 is taken, so it stays out of
                // the frame figures. It does count in t3 - t2, which is real time.
                Thread.Sleep(1);
                long f0 = Stopwatch.GetTimestamp();
                host.Step();
                busy.AddTicks(Stopwatch.GetTimestamp() - f0);
            }
            long t3 = Stopwatch.GetTimestamp();
            last = snapshot.LastSavedPath;
            // Percentile(1) is the maximum, so one save adds just its slowest frame.
            if (i >= 0) following.Add(busy.Percentile(1));
            if (i < 0) continue;
            plain.AddTicks(t1 - t0);
            blocked.AddTicks(t2 - t1);
            worker.AddTicks(t3 - t2);
        }
        // Subtracting the plain median leaves the save's own cost. With a plain median of 1.2 ms,
        // a slowest press of 4.0 ms and a slowest following frame of 6.5 ms, worst is 6.5 - 1.2 =
        // 5.3 ms, which is over the goal even if the median share is small.
        double share = blocked.Median - plain.Median, worst = Math.Max(blocked.Percentile(1), following.Percentile(1)) - plain.Median;
        output.WriteLine($"saving a case picture ({saves} saves, {new FileInfo(last!).Length / 1024.0:0.0} KB each):");
        foreach (var s in new[] { plain, blocked, following, worker })
            output.WriteLine(Report.F($"  {s.Name,-36} median {s.Median:0.000} ms   max {s.Percentile(1):0.000} ms"));
        output.WriteLine(Report.F($"  main thread blocked by a save: median {share:0.000} ms, worst {worst:0.000} ms; goal <= {SaveGoalMs:0} ms: {BenchCommand.Verdict(worst <= SaveGoalMs)}"));
        return last!;
    }

    private static void Opening(string picture, int pictures, TextWriter output)
    {
        using var data = new TempDirectory();
        var folder = GalleryFolder.PathIn(data.Path);
        Directory.CreateDirectory(folder);
        var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // File.Copy throws when the target exists, so the names must differ; each is made from a
        // time one minute after the last, up to 08:19 for 500 pictures.
        for (int i = 0; i < pictures; i++) File.Copy(picture, Path.Combine(folder, GalleryFolder.NewFileName(start.AddMinutes(i))));

        using var host = new GameHost(GameBuild.Scenes, data.Path);
        // Stored before Start, so the preference is in place when the main menu is built.
        host.Runtime.Prefs.SetString(DailyRewardsController.ShownOnKey, "9999-12-31");
        host.Start(MainMenuScene.SceneName).Step(3);
        var panel = host.Get<GalleryPanel>(GalleryBuilder.PanelName);

        // The menu's three start-up frames are already over, so firstMs covers Open and the one
        // frame after it.
        long t0 = Stopwatch.GetTimestamp();
        panel.Open();
        host.Step();
        long t1 = Stopwatch.GetTimestamp();
        var fillIn = new FrameStats("frames while the thumbnails fill in", 256);
        int frames = 0;
        // A cell whose Shown is null has no picture to wait for. If the other cells have their
        // sprites after the first frame, the loop is skipped and frames stays 0.
        while (panel.ui.cells.Any(c => c.Shown != null && c.picture!.sprite == null))
        {
            Thread.Sleep(1);
            long f0 = Stopwatch.GetTimestamp();
            host.Step();
            fillIn.AddTicks(Stopwatch.GetTimestamp() - f0);
            frames++;
        }
        long t2 = Stopwatch.GetTimestamp();
        // Stopwatch ticks vary in length by machine, hence the division: at 10,000,000 ticks a
        // second, 250,000 ticks are 25 ms.
        double firstMs = (t1 - t0) * 1000.0 / Stopwatch.Frequency;
        output.WriteLine($"opening a gallery of {panel.Pictures.Count} pictures:");
        output.WriteLine(Report.F($"  first frame (open + one frame): {firstMs:0.000} ms; goal <= {FirstFrameGoalMs:0} ms: {BenchCommand.Verdict(firstMs <= FirstFrameGoalMs)}"));
        // The total runs from t0, so it includes the first frame and the 1 ms sleeps, unlike the
        // per-frame median and maximum.
        output.WriteLine(Report.F($"  every thumbnail in view after {(t2 - t0) * 1000.0 / Stopwatch.Frequency:0.0} ms ({frames} frames); {fillIn.Name}: median {fillIn.Median:0.000} ms, max {fillIn.Percentile(1):0.000} ms"));
    }
}
