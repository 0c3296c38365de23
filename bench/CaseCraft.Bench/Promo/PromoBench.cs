/*
 * Measures the promotion code in two independent halves driven by Run, which prints medians,
 * percentiles and verdicts. The first half keeps one feed server open while fresh menu hosts,
 * built by Menu, fetch from it or start with no feed host. The second half writes a generated list
 * into a temporary content folder and passes the work to Time. That folder is changed between two
 * of its timings, so their order matters. Figures gather in FrameStats objects that Run owns and
 * the helpers fill.
 */
using System.Diagnostics;
using CaseCraft.Bench.Window;
using CaseCraft.Desktop.Hosting;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Game;
using CaseCraft.Game.Promo;
using CaseCraft.Game.Rewards;
using CaseCraft.Game.SceneFiles;
using CaseCraft.Game.SceneFiles.MainMenu;
using CaseCraft.PromoFeed;
using CaseCraft.Testing;

namespace CaseCraft.Bench.Promo;

/// <summary>
/// The promotion feed and the developer list. Feed: the real main menu against the real feed
/// server on loopback, the manager set to two icons; from the menu's first frame until both icons
/// have arrived, frames are stepped with a millisecond's pause between them, as a window loop
/// leaves the thread idle; each frame's own CPU time (update and draw-list build) is kept. One
/// warm-up run, then N timed runs, each in a new host. List: the first start of a promotion panel
/// reading a 50-game list, with and without its 50 icons; and the XML read alone.
/// </summary>
internal static class PromoBench
{
    public const string Usage = """
        Usage: CaseCraft.Bench promo [--runs N]

          --runs N     timed runs after the warm-up (default 20)
        """;

    /// <summary>
    /// Goals only choose the printed verdicts: a missed one leaves the exit code at 0. The icon
    /// goal is held against p99, the frame goal against the slowest frame, and the list goal
    /// against medians.
    /// </summary>
    private const double ShownGoalMs = 500, FrameGoalMs = 1, ListGoalMs = 5;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        int runs = 20;
        if (!BenchCommand.TryParse(args, error, Usage, ("--runs", BenchCommand.Positive(n => runs = n)))) return 2;

        string feedRoot = Path.Combine(ContentRoot.Locate(null)!, "promo");
        using (var server = PromoFeedServer.Start(feedRoot))
        {
            var frames = new FrameStats("", 256 * runs);
            var shown = new FrameStats("", runs);
            var first = new FrameStats("", runs);
            var firstOff = new FrameStats("", runs);
            // The warm-up pair plays in full, but its figures go nowhere: null drops them here,
            // and a throwaway FrameStats takes them below.
            FetchOnce(server, null, null, null);
            FirstFrameWithoutFeed(new FrameStats(""));
            for (int run = 0; run < runs; run++)
            {
                // Feed and no-feed runs alternate, so a slow spell of the machine falls on both
                // medians alike.
                FetchOnce(server, frames, first, shown);
                FirstFrameWithoutFeed(firstOff);
            }
            output.WriteLine(Report.F($"feed + 2 icons from {server.BaseAddress}, {runs} runs after a warm-up:"));
            output.WriteLine(Report.F($"  time to icons shown: median {shown.Median:0.0} ms, p99 {shown.Percentile(0.99):0.0} ms   goal < {ShownGoalMs:0} ms: {BenchCommand.Verdict(shown.Percentile(0.99) < ShownGoalMs)}"));
            output.WriteLine(Report.F($"  our CPU per frame after the first, until the icons are in: median {frames.Median:0.000} ms, p99 {frames.Percentile(0.99):0.000} ms, max {frames.Percentile(1):0.000} ms ({frames.Count} frames)   goal <= {FrameGoalMs:0} ms: {BenchCommand.Verdict(frames.Percentile(1) <= FrameGoalMs)}"));
            output.WriteLine(Report.F($"  the menu's first frame (every Start of the scene, the feed request sent): median {first.Median:0.000} ms; with the feed off: {firstOff.Median:0.000} ms"));
        }

        using var content = new TempDirectory();
        WriteList(content, 50, feedRoot);
        var xml = File.ReadAllText(content["Resources/CrossPromotion/Developers/Vellum.xml"]);
        var log = new LogSink(echoToStderr: false);
        // The text is already in memory, so no disk access is timed. Ten times the runs are taken:
        // 200 reads at the default of 20.
        var read = Time(runs * 10, () => DeveloperListReader.Read(xml, "bench", log));
        var start = Time(runs, () => FirstPanelStart(content.Path));
        // Must stay between the two panel timings: the first needs the icons, the second the same
        // XML without them.
        Directory.Delete(content["Resources/CrossPromotion/Icons"], recursive: true);
        var startNoIcons = Time(runs, () => FirstPanelStart(content.Path));
        output.WriteLine("a 50-game developer list:");
        output.WriteLine(Report.F($"  XML read alone: median {read.Median:0.000} ms   goal <= {ListGoalMs:0} ms: {BenchCommand.Verdict(read.Median <= ListGoalMs)}"));
        output.WriteLine(Report.F($"  first panel start, list and 50 icons (192 x 192 PNG): median {start.Median:0.00} ms, p99 {start.Percentile(0.99):0.00} ms"));
        output.WriteLine(Report.F($"  first panel start, list without icons: median {startNoIcons.Median:0.00} ms   goal <= {ListGoalMs:0} ms: {BenchCommand.Verdict(startNoIcons.Median <= ListGoalMs)}"));
        return 0;
    }

    /// <summary>
    /// Both parts are in seconds: 0.0004 s of update and 0.0002 s of build give 0.6 ms. Pauses
    /// between frames are not counted.
    /// </summary>
    private static double FrameMs(GameHost host) => (host.Runtime.LastFrameUpdateSeconds + host.Runtime.LastFrameBuildSeconds) * 1000;

    /// <summary>
    /// Preferences and feed host are set before the scene starts, so they are in place for its
    /// first frame. The caller must dispose the returned host.
    /// </summary>
    private static GameHost Menu(string promoHost)
    {
        var host = new GameHost(GameBuild.Scenes);
        host.Runtime.Enter();
        host.Runtime.Prefs.SetString(DailyRewardsController.ShownOnKey, "9999-12-31");
        GameSettings.Instance.PromoHost = promoHost;
        host.Start(MainMenuScene.SceneName);
        return host;
    }

    // The menu's first frame runs every Start of the scene; without a host the manager sends nothing.
    private static void FirstFrameWithoutFeed(FrameStats first)
    {
        using var host = Menu(string.Empty);
        host.Step();
        first.Add(FrameMs(host));
    }

    private static void FetchOnce(PromoFeedServer server, FrameStats? frames, FrameStats? first, FrameStats? shown)
    {
        using var host = Menu(server.BaseAddress.ToString());
        // Has to agree with the count the loop below waits for; a lower limit here could leave it
        // waiting until the timeout.
        host.Get<CrossPromotionManager>("CrossPromotionManager").maxLoads = 2;
        // Starts after the host is built and the scene started, so neither is part of the time to
        // icons.
        var clock = Stopwatch.StartNew();
        while (GamesInfo.Instance.gamesData.Count(g => g.appIcon != null) < 2)
        {
            // Checked only between frames, so it cannot interrupt a step that hangs. The host's
            // log goes into the message to show why the fetch stalled.
            if (clock.Elapsed > TimeSpan.FromSeconds(20)) throw new TimeoutException("the icons did not arrive: " + string.Join(" | ", host.Log.Select(l => l.Text)));
            host.Step();
            double ms = FrameMs(host);
            // The first frame carries the scene's start-up work and would otherwise set the
            // maximum of the later frames.
            if (host.Runtime.Time.frameCount == 1) first?.Add(ms);
            else frames?.Add(ms);
            // The pause is outside the frame figures but inside the time to icons: 30 frames add
            // roughly 30 ms or more to it.
            Thread.Sleep(1);
        }
        shown?.Add(clock.Elapsed.TotalMilliseconds);
    }

    /// <summary>
    /// A new host per call makes each one a first start. When passed to Time, the measured span
    /// covers building the host, one frame and disposing of the host.
    /// </summary>
    private static void FirstPanelStart(string contentRoot)
    {
        using var host = new GameHost([new DelegateScene("List", () =>
        {
            var promotion = new GameObject("Promotion").AddComponent<Kiv_CrossPromotion>();
            promotion.EnabePromotion = true;
            promotion.PromotionPanel = new GameObject("PromotionPanel");
        })], contentDirectory: contentRoot);
        host.Start("List");
        host.Step();
        // Fails the bench rather than letting a scene without its panel count as a quick start.
        if (host.Get<Kiv_CrossPromotion>("Promotion") == null) throw new InvalidOperationException("no panel");
    }

    /// <summary>
    /// Calls the action once untimed, then times each repeat separately, so 20 repeats mean 21
    /// calls. An exception from the action ends the bench.
    /// </summary>
    private static FrameStats Time(int repeats, Action action)
    {
        action();
        var stats = new FrameStats("", repeats);
        for (int i = 0; i < repeats; i++)
        {
            long begin = Stopwatch.GetTimestamp();
            action();
            stats.AddTicks(Stopwatch.GetTimestamp() - begin);
        }
        return stats;
    }

    private static void WriteList(TempDirectory content, int games, string feedRoot)
    {
        // At least one PNG must be here, since the modulo below divides by the number found.
        var icons = Directory.GetFiles(Path.Combine(feedRoot, "Pelorin/CrossPromotions/main/Icons"), "*.png");
        var xml = new System.Text.StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<games>\n");
        Directory.CreateDirectory(content["Resources/CrossPromotion/Icons/Vellum"]);
        for (int i = 0; i < games; i++)
        {
            // One string serves as both bundle id and icon file name, keeping entry and picture
            // paired. It is unique per game, which File.Copy needs because it refuses to
            // overwrite.
            string bundle = $"com.casecraft.sibling{i:00}";
            xml.Append(Report.F($"  <game><name>Sibling game {i}</name><bundleid>{bundle}</bundleid><appid>{5120000 + i}</appid></game>\n"));
            // Icons are reused in turn when there are fewer than games: with 4 files, game 5 gets
            // the one at index 1.
            File.Copy(icons[i % icons.Length], content[$"Resources/CrossPromotion/Icons/Vellum/{bundle}.png"]);
        }
        content.Write("Resources/CrossPromotion/Developers/Vellum.xml", xml.Append("</games>\n").ToString());
    }
}
