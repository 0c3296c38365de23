using BenchmarkDotNet.Running;
using CaseCraft.Bench.PlayThrough;
using CaseCraft.Bench.Promo;
using CaseCraft.Bench.Startup;
using CaseCraft.Bench.Window;

namespace CaseCraft.Bench;

public static class Program
{
    /// <summary>
    /// <c>window [options]</c> runs the in-window benchmarks, <c>startup [options]</c> times the
    /// executable's start against a bare window, <c>idle [options]</c> the CPU of each resting screen against a bare
    /// loop, <c>playthrough [options]</c> plays the cleaning mode headless,
    /// <c>paintthrough [options]</c> the painting mode, <c>frames --window [options]</c> the worst
    /// frame of each scene change in the window, <c>memory [options]</c> the resident memory after
    /// every scene against a bare program and its growth per scene visit,
    /// <c>paintstamp [options]</c> times a painting frame's stamps on the CPU, <c>frames [options]</c> times and weighs
    /// each frame of every decorating scene's play-through, <c>gallery [options]</c> times saving a
    /// case picture and opening a big gallery, <c>promo [options]</c> times the promotion feed and
    /// the developer list, <c>germbot [options]</c> plays the challenge's levels at a person's pace,
    /// <c>stickers [options]</c> times a case with 0, 50 and 200 placed stickers,
    /// <c>gallerygrid [options]</c> opens and scrolls galleries of 10 to 5,000 pictures; anything
    /// else goes to BenchmarkDotNet, e.g. --filter '*FrameLoop*'.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "window") return WindowBench.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "idle") return Idle.IdleBench.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "startup") return StartupBench.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "gallery") return Gallery.GalleryBench.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "playthrough") return PlayThroughBench.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "frames" && args.Contains("--window")) return Scenes.SceneChangeFramesBench.Run([.. args[1..].Where(a => a != "--window")], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "memory") return Memory.MemoryBench.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "frames") return DecoratingFramesBench.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "paintthrough") return PaintPlayThroughBench.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "paintstamp") return Paint.PaintStampBench.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "germbot") return Levels.GermRushBotBench.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "gallerygrid") return Scale.GalleryScaleBench.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "stickers") return Scale.StickerScaleBench.Run(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == "promo") return PromoBench.Run(args[1..], Console.Out, Console.Error);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
