using System.Numerics;
using CaseCraft.Bench.PlayThrough;
using CaseCraft.Bench.Window;
using CaseCraft.Desktop.Hosting;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Rendering;
using CaseCraft.Game.Gallery;
using CaseCraft.Game.Rewards;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.MainMenu;
using CaseCraft.Testing;

namespace CaseCraft.Bench.Scale;

/// <summary>
/// The main menu's gallery, headless, with 10, 100, 1,000 and 5,000 saved pictures (one
/// 320 × 620 case picture copied), each gallery in a host and a data folder of its own. In each
/// round every gallery is opened in turn: the open call and its frame, the frames until the
/// folder's listing (made on a worker) is shown and every place in view has its thumbnail, then
/// the grid dragged by a finger over 30 rows (or to its end), then flung to its last row, then
/// closed. Each frame is the main thread's CPU time; every figure also as a ratio to the
/// smallest gallery (whose grid is all in view, so its drag moves nothing). A first pass over
/// every gallery, while the code is compiled, is reported apart.
/// </summary>
internal static class GalleryScaleBench
{
    public const string Usage = """
        Usage: CaseCraft.Bench gallerygrid [--rounds N] [--sizes N,N...]

          --rounds N    openings of each gallery after a first one (default 5)
          --sizes ...   pictures in the galleries (default 10,100,1000,5000; the first is the baseline)
        """;

    private const double FrameGoalMs = 1000.0 / 60;
    private const int DraggedRows = 30;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        int rounds = 5;
        int[] sizes = [10, 100, 1000, 5000];
        if (!BenchCommand.TryParse(args, error, Usage,
                ("--rounds", BenchCommand.Positive(n => rounds = n)),
                ("--sizes", v => BenchCommand.TryCounts(v, out sizes))))
            return 2;
        using var pictures = new TempDirectory();
        var picture = Path.Combine(pictures.Path, "case.png");
        File.WriteAllBytes(picture, PngEncoder.Encode(CasePicture()));
        var galleries = sizes.Select(n => new Gallery(n, picture)).ToList();
        try
        {
            // A first pass runs the gallery's code for the first time (this bench has no
            // precompiled image): reported apart, not as one of the rounds.
            foreach (var g in galleries) g.Visit();
            double firstMs = galleries[0].Open.Max(), longestMs = galleries.Max(g => g.Longest);
            foreach (var g in galleries) g.Forget();
            output.WriteLine(Report.F($"first pass, code compiled on first use: the first opening {firstMs:0.000} ms, the longest frame {longestMs:0.000} ms"));
            for (int round = 0; round < rounds; round++)
                for (int k = 0; k < galleries.Count; k++)
                    galleries[(k + round) % galleries.Count].Visit();
            Print(galleries, output);
        }
        finally
        {
            foreach (var g in galleries) g.Dispose();
        }
        return 0;
    }

    private static void Print(List<Gallery> galleries, TextWriter output)
    {
        var b = galleries[0];
        output.WriteLine($"the gallery, load average {Startup.ChildRun.LoadAverage()}; main thread CPU ms, ratio to the gallery of {b.Size}:");
        output.WriteLine("  pictures | open + frame: median  max  ratio | filling in: max | dragging: median  max  ratio | flung to the end: max | listing on a worker (wall)");
        bool within = true;
        foreach (var g in galleries)
        {
            output.WriteLine(Report.F($"  {g.Size,8} | {g.Open.Median,13:0.000} {g.Open.Max(),6:0.000} {g.Open.Median / b.Open.Median,5:0.00}x | {g.FillIn.Max(),14:0.000} | {g.Drag.Median,9:0.000} {g.Drag.Max(),6:0.000} {g.Drag.Median / b.Drag.Median,5:0.00}x | {g.Fling.Max(),21:0.000} | {g.Listing.Median,8:0.0} ms"));
            within &= new[] { g.Open, g.FillIn, g.Drag, g.Fling }.All(s => s.Max() <= FrameGoalMs);
        }
        double longest = galleries.Max(g => g.Longest);
        output.WriteLine(Report.F($"  every frame within {FrameGoalMs:0.0} ms of our own work: {BenchCommand.Verdict(within)} (longest {longest:0.000} ms)"));
    }

    /// <summary>A saved case as the gallery gets it: an opaque rounded case with stripes on transparency.</summary>
    private static Texture2D CasePicture()
    {
        var t = new Texture2D(320, 620, "case");
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
            {
                bool inside = x >= 10 && x < 310 && y >= 10 && y < 610;
                t.SetPixel(x, y, inside ? new Color((x / 40 % 2) * 0.5f + 0.3f, 0.6f, (y / 50 % 2) * 0.4f + 0.4f, 1f) : Color.clear);
            }
        return t;
    }

    /// <summary>One gallery: its folder, its host at the main menu, and its figures.</summary>
    private sealed class Gallery : IDisposable
    {
        private readonly TempDirectory _data = new();
        private readonly GameHost _host;
        private readonly GalleryPanel _panel;
        private FrameStats? _into;
        private double _frameStart;

        public Gallery(int size, string picture)
        {
            Size = size;
            var folder = GalleryFolder.PathIn(_data.Path);
            Directory.CreateDirectory(folder);
            var start = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            for (int i = 0; i < size; i++) File.Copy(picture, Path.Combine(folder, GalleryFolder.NewFileName(start.AddMinutes(i))));
            _host = new GameHost(GameBuild.Scenes, _data.Path);
            _host.Runtime.Prefs.SetString(DailyRewardsController.ShownOnKey, "9999-12-31");
            _host.Start(MainMenuScene.SceneName).Step(3);
            _panel = _host.Get<GalleryPanel>(GalleryBuilder.PanelName);
            _host.FrameStarting += () => _frameStart = ThreadCpuClock.Seconds();
            _host.FrameStepped += () => _into?.Add((ThreadCpuClock.Seconds() - _frameStart) * 1000.0);
        }

        public int Size { get; }
        public FrameStats Open { get; private set; } = new("open");
        public FrameStats FillIn { get; private set; } = new("filling in");
        public FrameStats Drag { get; private set; } = new("dragging");
        public FrameStats Fling { get; private set; } = new("flung");
        public FrameStats Listing { get; private set; } = new("listing");

        public double Longest => new[] { Open, FillIn, Drag, Fling }.Max(s => s.Max());

        public void Forget()
        {
            (Open, FillIn, Drag, Fling, Listing) = (new("open"), new("filling in"), new("dragging"), new("flung"), new("listing"));
        }

        public void Visit()
        {
            _host.Runtime.Enter();
            double t0 = ThreadCpuClock.Seconds();
            var wall = System.Diagnostics.Stopwatch.StartNew();
            _panel.Open();
            _host.Step();
            Open.Add((ThreadCpuClock.Seconds() - t0) * 1000.0);
            _into = FillIn;
            WaitUntil(() => !_panel.Listing);
            Listing.Add(wall.Elapsed.TotalMilliseconds);
            if (_panel.Pictures.Count != Size) throw new InvalidOperationException($"the gallery lists {_panel.Pictures.Count} pictures, not {Size}");
            WaitForThumbnails();

            _into = Drag;
            var centre = _host.Pointer.CentreOf(_host.Get("GalleryScroll"));
            int rows = (Size + _panel.columns - 1) / _panel.columns;
            float each = 320f;
            for (int moved = 0; moved < Math.Min(DraggedRows, rows) * _panel.pitch.Y; moved += (int)each)
            {
                _host.Pointer.Down(centre - new Vector2(0, each / 2));
                _host.Pointer.Move(centre + new Vector2(0, each / 2));
                _host.Pointer.Up();
            }
            _into = FillIn;
            WaitForThumbnails();

            _into = Fling;
            _panel.ui.scroll!.verticalNormalizedPosition = 0f;
            WaitForThumbnails();
            var last = _panel.Pictures[^1];
            if (!_panel.ui.cells.Any(c => c.Shown == last)) throw new InvalidOperationException("the oldest picture is not in view at the end");
            _into = null;
            _panel.Close();
            _host.Step();
        }

        private void WaitForThumbnails() => WaitUntil(() => _panel.ui.cells.All(c => c.Shown == null || c.picture!.sprite != null));

        private void WaitUntil(Func<bool> done)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            _host.Step();
            while (!done())
            {
                if (clock.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException($"the gallery of {Size} did not settle");
                Thread.Sleep(1);
                _host.Step();
            }
        }

        public void Dispose()
        {
            _host.Dispose();
            _data.Dispose();
        }
    }
}
