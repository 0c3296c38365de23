using System.Numerics;
using CaseCraft.Bench.PlayThrough;
using CaseCraft.Bench.Window;
using CaseCraft.Desktop.Hosting;
using CaseCraft.Engine.Ads;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Game.Players;

namespace CaseCraft.Bench.Scale;

/// <summary>
/// "DiyMobileMode2" at its sticker step with 0, 50 and 200 stickers placed on the case (a grid
/// over it, the neighbours overlapping as a crowded case does), each case in a host of its own.
/// The cases take turns block by block. Three figures each: a frame while the stickers rest, a
/// frame while one of them is dragged over the others, and one fixed step's trigger contacts
/// alone; each as the main thread's CPU time (our own work: the host's frame, update and
/// draw-list build) and as a ratio to the case without stickers.
/// </summary>
internal static class StickerScaleBench
{
    public const string Usage = """
        Usage: CaseCraft.Bench stickers [--rounds N] [--frames N] [--counts N,N...]

          --rounds N    blocks of each case (default 6)
          --frames N    frames in a block (default 120)
          --counts ...  stickers on the cases (default 0,50,200; the first is the baseline)
        """;

    private const double FrameGoalMs = 1000.0 / 60;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        int rounds = 6, frames = 120;
        int[] counts = [0, 50, 200];
        if (!BenchCommand.TryParse(args, error, Usage,
                ("--rounds", BenchCommand.Positive(n => rounds = n)),
                ("--frames", BenchCommand.Positive(n => frames = n)),
                ("--counts", v => BenchCommand.TryCounts(v, out counts))))
            return 2;
        var cases = counts.Select(n => new StickerCase(n, rounds * frames)).ToList();
        try
        {
            for (int round = 0; round < rounds; round++)
                for (int k = 0; k < cases.Count; k++)
                {
                    var c = cases[(k + round) % cases.Count];
                    c.Resting(frames);
                    c.Dragging(frames);
                    c.Steps(frames);
                }
            Print(cases, output);
        }
        finally
        {
            foreach (var c in cases) c.Dispose();
        }
        return 0;
    }

    private static void Print(List<StickerCase> cases, TextWriter output)
    {
        var baseline = cases[0];
        output.WriteLine($"stickers on one case, load average {Startup.ChildRun.LoadAverage()}; ratios to the case with {baseline.Count}:");
        output.WriteLine("  stickers | resting frame: median  p99   ratio | dragging one: median  p99   ratio | fixed step: median  ratio");
        bool within = true;
        foreach (var c in cases)
        {
            output.WriteLine(Report.F($"  {c.Count,8} | {c.Rest.Median,14:0.000} {c.Rest.Percentile(0.99),6:0.000} {c.Rest.Median / baseline.Rest.Median,6:0.00}x | {c.Drag.Median,13:0.000} {c.Drag.Percentile(0.99),6:0.000} {c.Drag.Median / baseline.Drag.Median,6:0.00}x | {c.Step.Median * 1000,11:0.0} us {c.Step.Median / baseline.Step.Median,6:0.00}x"));
            within &= c.Rest.Max() <= FrameGoalMs && c.Drag.Max() <= FrameGoalMs;
        }
        output.WriteLine(Report.F($"  every frame within {FrameGoalMs:0.0} ms of our own work: {BenchCommand.Verdict(within)} (longest {cases.Max(c => Math.Max(c.Rest.Max(), c.Drag.Max())):0.000} ms)"));
    }

    /// <summary>One case and its figures.</summary>
    private sealed class StickerCase : IDisposable
    {
        private readonly PaintModePlayer _player;
        private readonly GameObject? _dragged;
        private FrameStats? _into;
        private double _frameStart;

        public StickerCase(int count, int samples)
        {
            Count = count;
            Rest = new FrameStats("resting", samples);
            Drag = new FrameStats("dragging", samples);
            Step = new FrameStats("fixed step", samples);
            _player = new PaintModePlayer(network: n => n.FillMode = FillMode.Never);
            _player.WaitForGrid();
            _player.TapColor(0);
            _player.Host.RunSeconds(0.2f);
            _player.ToStickers();
            for (int i = 0; i < count; i++) Place(i, count);
            // A sticker of its own to drag over the others, so that the baseline drags one too.
            _dragged = _player.DropSticker(0, _player.OnCase(0.5f, 0.5f));
            _player.Host.RunSeconds(1f);
            if (_player.Placed.Count != count + 1) throw new InvalidOperationException($"{_player.Placed.Count} stickers on the case, not {count + 1}");
            // The main thread's CPU time, which a busy machine does not stretch as it does the wall clock.
            _player.Host.FrameStarting += () => _frameStart = ThreadCpuClock.Seconds();
            _player.Host.FrameStepped += () => _into?.Add((ThreadCpuClock.Seconds() - _frameStart) * 1000.0);
        }

        public int Count { get; }
        public FrameStats Rest { get; }
        public FrameStats Drag { get; }
        public FrameStats Step { get; }

        /// <summary>Sticker <paramref name="i"/> of <paramref name="count"/>: dropped on the case, then put at its place of a grid over it.</summary>
        private void Place(int i, int count)
        {
            var copy = _player.DropSticker(i % _player.Tiles.Count, _player.OnCase(0.5f, 0.5f));
            int columns = Math.Max(1, (int)MathF.Round(MathF.Sqrt(count / 2f)));
            int rows = (count + columns - 1) / columns;
            float u = 0.12f + 0.76f * (columns == 1 ? 0.5f : i % columns / (columns - 1f));
            float v = 0.08f + 0.84f * (rows == 1 ? 0.5f : i / columns / (rows - 1f));
            _player.Move(copy, _player.OnCase(u, v));
            _player.Host.Step();
        }

        public void Resting(int frames)
        {
            _into = Rest;
            _player.Host.Step(frames);
            _into = null;
        }

        /// <summary>The extra sticker held and carried round the case in a loop, six frames a leg.</summary>
        public void Dragging(int frames)
        {
            var host = _player.Host;
            var from = _dragged!.transform.position;
            host.Pointer.Down(_player.At(_dragged));
            _into = Drag;
            for (int leg = 0; leg * 6 < frames; leg++)
            {
                float a = leg * 0.7f;
                host.Pointer.Move(_player.OnCase(0.5f + 0.35f * MathF.Cos(a), 0.5f + 0.4f * MathF.Sin(a)));
            }
            _into = null;
            host.Pointer.Up();
            host.Step();
            if (_dragged.transform.position == from) throw new InvalidOperationException("the dragged sticker did not move");
        }

        /// <summary>The fixed step's trigger contacts alone, the stickers resting.</summary>
        public void Steps(int frames)
        {
            var runtime = _player.Host.Runtime;
            runtime.Enter();
            for (int i = 0; i < frames; i++)
            {
                double t0 = ThreadCpuClock.Seconds();
                runtime.Physics.Step();
                Step.Add((ThreadCpuClock.Seconds() - t0) * 1000.0);
            }
        }

        public void Dispose() => _player.Dispose();
    }
}
