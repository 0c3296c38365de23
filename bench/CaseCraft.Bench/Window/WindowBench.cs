/*
 * Takes the window benchmarks from command line to exit code: Run parses the options, opens the
 * window, loads the renderer and passes both to the sprite part and then the mask part. Each part
 * builds its variants, has BlockRunner step them in turn, prints their figures and then checks
 * what was drawn or uploaded. The parts share the renderer's texture cache, so a variant must have
 * been stepped before its GPU texture is borrowed or read back. Timing goals and sprite picture
 * differences are only printed, while a failed load or a mask mismatch changes the exit code.
 */
using CaseCraft.Bench;
using CaseCraft.Desktop.Platform;
using CaseCraft.Desktop.Rendering;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Hosting;
using CaseCraft.Engine.Logging;

namespace CaseCraft.Bench.Window;

/// <summary>
/// The benchmarks that need the real window, side by side in one process and one window:
/// the engine's sprite frame against a bare raylib loop (1,000 and 100 sprites, or --counts), and a mask
/// stamp with its upload against a plain loop with its upload. No vsync and no target frame rate: every frame runs as fast as it can.
/// </summary>
internal static class WindowBench
{
    /// <summary>Engine over bare at 1,000 sprites; in a small window, where fill is cheap and our own work shows.</summary>
    public const double SpriteGoal = 1.05;
    /// <summary>
    /// Ratio gets the goal only for a field of exactly this many sprites; other counts print their
    /// ratio without a verdict.
    /// </summary>
    public const int SpriteGoalCount = 1000;
    /// <summary>
    /// Upper limit for the median of stamp plus upload, applied both to the single stamp and to a
    /// whole painting frame.
    /// </summary>
    public const double StampGoalMs = 0.25;

    /// <summary>
    /// Returns 2 when the options do not parse, 1 when the window does not open or a part returns
    /// false, and 0 otherwise. A false from the sprite part ends the run before the mask part
    /// starts.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var options = WindowBenchOptions.Parse(args, out string? why);
        if (options == null)
        {
            error.WriteLine(why);
            error.WriteLine(WindowBenchOptions.Usage);
            return 2;
        }
        // Declared outside the try so that it is disposed last: the renderer and then the text
        // renderer go when the try block is left, while the window still exists.
        using var window = GameWindow.TryOpen(options.WindowWidth, options.WindowHeight, out why);
        if (window == null)
        {
            error.WriteLine(why);
            return 1;
        }
        string dataDir = Path.Combine(Path.GetTempPath(), "casecraft-windowbench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new LogSink(echoToStderr: false);
            using var text = TextRenderer.Load(log);
            using var renderer = new DrawListRenderer(text, log);
            output.WriteLine($"window: {window.Width}x{window.Height} (asked {options.WindowWidth}x{options.WindowHeight}), DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}");
            output.WriteLine($"GL: {GlInfo.Describe()}");
            output.WriteLine($"per variant: {options.Frames} measured frames in blocks of {options.Block} (first frame of a block not kept), {options.Warmup} warm-up frames");
            if (options.Sprites && !RunSprites(options, window, renderer, text, log, dataDir, output, error)) return 1;
            if (options.Mask && !RunMask(options, window, renderer, dataDir, output)) return 1;
            return 0;
        }
        finally
        {
            // A folder that was never created raises DirectoryNotFoundException, which is an
            // IOException, so it is passed over like a failed delete and the exit code stands.
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// Returns false only when the sprites cannot be loaded; a missed goal or differing pictures
    /// still give true.
    /// </summary>
    private static bool RunSprites(WindowBenchOptions options, GameWindow window, DrawListRenderer renderer, TextRenderer text, LogSink log, string dataDir, TextWriter output, TextWriter error)
    {
        var sprites = SpriteField.LoadSprites(out string? why);
        if (sprites == null)
        {
            error.WriteLine(why);
            return false;
        }
        var sets = new List<(int Count, EngineSprites Engine, BareSprites Bare)>();
        foreach (int count in options.Counts)
        {
            var field = new SpriteField(count, sprites, options.GroupedTextures);
            var engine = new EngineSprites(field, field.CreateRuntime(dataDir), renderer.Draw, window);
            // One engine frame puts the textures into the backend's cache; the bare loop draws those same GPU textures.
            engine.Step(record: false);
            // Kept in the order of the sprites list, because BareSprites picks from this array by
            // the field's TextureIndex.
            var textures = sprites.Select(s => GpuCopy.Borrow(renderer.Textures.Get(s.texture), s.texture.width, s.texture.height)).ToArray();
            var bare = new BareSprites(field, textures, window);
            // Both variants of a field have now turned their sprites once, and the runner gives each the same number of frames.
            bare.Step(record: false);
            sets.Add((count, engine, bare));
        }
        // Two counts give engine, bare, engine, bare: BlockRunner starts round 0 with the first
        // engine variant and round 1 with its bare partner.
        var variants = sets.SelectMany(s => (IBenchVariant[])[s.Engine, s.Bare]).ToList();
        // Collects the garbage of the setup now, so that it is less likely to cause a collection
        // during measured frames.
        GC.Collect();
        BlockRunner.Run(variants, options.Frames, options.Block, options.Warmup);

        output.WriteLine();
        output.WriteLine($"Sprites: rotated 64x64 sprites (demo_square, demo_circle, demo_star, {(options.GroupedTextures ? "grouped: one texture switch per third" : "in turn: a texture switch per sprite")}), one turn per frame");
        foreach (var v in variants) Report.Variant(output, v);
        foreach (var (spriteCount, engine, bare) in sets)
        {
            // Leaves the label without its prefix: "engine, 1000 sprites" becomes "1000 sprites".
            string count = engine.Name.Replace("engine, ", "");
            // Samples[0] is the whole frame on both sides, by the order IBenchVariant sets.
            Report.Ratio(output, count, engine.Samples[0], bare.Samples[0], spriteCount == SpriteGoalCount ? SpriteGoal : null);

            // Same picture: the engine's last frame against the bare loop's (same angles).
            var engineShot = PictureCheck.Capture(engine.Draw);
            // Turning here would put the bare sprites one step ahead, since engine.Draw only
            // repeats the last list without running a frame.
            var bareShot = PictureCheck.Capture(() => bare.Draw(turn: false));
            var (d1, total, big1) = PictureCheck.Compare(engineShot, bareShot, tolerance: 8);
            // Two blank captures would compare as equal, so the covered share is printed beside
            // the difference.
            double covered = PictureCheck.Covered(engineShot, ColorConvert.ToRaylib(SpriteField.Background));
            output.WriteLine(Report.F($"  check: {count}: sprites cover {100 * covered:0.0} % of the window; engine and bare pictures differ by more than 8/255 at {d1} of {total} pixels ({100.0 * d1 / total:0.00} %, largest difference {big1})"));
        }
        return true;
    }

    /// <summary>
    /// Returns false when a CPU mask or GPU copy differs, and then skips the painting frame; a
    /// missed time goal does not count.
    /// </summary>
    private static bool RunMask(WindowBenchOptions options, GameWindow window, DrawListRenderer renderer, string dataDir, TextWriter output)
    {
        var runtime = EngineRuntime.Create(new RuntimeOptions { DataDirectory = dataDir, EchoLogToStderr = false });
        var stamp = new MaskStamp(runtime);
        // The engine's variant must stay first: index 0 supplies the median held against the goal
        // and the pixels the others are compared with.
        var variants = new MaskUpload[]
        {
            new EngineMaskUpload("engine: GL stamp + texture cache upload (the changed rows)", MaskStamp.Width, MaskStamp.Height,
                stamp.StampWithGL, renderer.Textures, window),
            new PlainMaskUpload(window),
            new PlainRowsMaskUpload(window),
        };
        GC.Collect();
        // Gives each variant the same number of steps, so their stamp sequences end alike. With
        // 100 frames, blocks of 11 and 5 warm-up frames, each runs 5 + 10 × 11 = 115 steps.
        BlockRunner.Run(variants, options.Frames, options.Block, options.Warmup);

        output.WriteLine();
        // The sizes are literals to keep in line with MaskStamp: 160/1600 of 720 is 72 and
        // 120/1200 of 1280 is 128.
        output.WriteLine("Mask: one 160x120-of-1600x1200 stamp (72x128 pixels) into a 720x1280 mask, and its upload; one stamp per frame");
        foreach (var v in variants) Report.Variant(output, v);
        double engine = variants[0].Samples[0].Median;
        output.WriteLine(Report.F($"  engine stamp + upload: median {engine:0.000} ms; goal <= {StampGoalMs:0.00} ms: {(engine <= StampGoalMs ? "within" : "OVER")}"));

        // The same stamps must have left the same pixels everywhere, and each GPU copy must hold them.
        bool ok = true;
        foreach (var v in variants)
        {
            bool same = v.Pixels.AsSpan().SequenceEqual(variants[0].Pixels);
            bool uploaded = GpuCopy.Matches(v.Gpu, v.Pixels);
            output.WriteLine($"  check: {v.Name}: CPU mask same as the engine's: {(same ? "yes" : "NO")}, GPU copy equals CPU mask: {(uploaded ? "yes" : "NO")}");
            // Gathers the result without leaving the loop, so each variant prints its check line
            // even after a mismatch.
            ok &= same && uploaded;
        }
        return ok && RunPaintFrame(options, window, renderer, output);
    }

    /// <summary>
    /// Runs one variant with no plain counterpart, so the result rests on the GPU copy matching the
    /// CPU mask alone.
    /// </summary>
    private static bool RunPaintFrame(WindowBenchOptions options, GameWindow window, DrawListRenderer renderer, TextWriter output)
    {
        using var stamp = new Paint.PaintingStamp();
        var variant = new EngineMaskUpload("engine: a painting frame's three stamps + texture cache upload (the changed rows)",
            Paint.PaintingStamp.Width, Paint.PaintingStamp.Height, stamp.Frame, renderer.Textures, window);
        GC.Collect();
        BlockRunner.Run([variant], options.Frames, options.Block, options.Warmup);

        var (w, h) = stamp.StampPixels;
        output.WriteLine();
        output.WriteLine(Report.F($"Mask: a painting frame, {Paint.PaintingStamp.StampsPerFrame} stamps of {stamp.Brush.width}x{stamp.Brush.height}-of-1600x1200 ({w}x{h} pixels) along a fast stroke into a 720x1280 mask, and the upload of the rows they changed"));
        Report.Variant(output, variant);
        // One sample covers all the stamps of a frame and their upload, so the limit is for the
        // frame, not for each stamp.
        double median = variant.Samples[0].Median;
        output.WriteLine(Report.F($"  painting frame stamp + upload: median {median:0.000} ms; goal <= {StampGoalMs:0.00} ms: {(median <= StampGoalMs ? "within" : "OVER")}"));
        bool uploaded = GpuCopy.Matches(variant.Gpu, variant.Pixels);
        output.WriteLine($"  check: GPU copy equals CPU mask: {(uploaded ? "yes" : "NO")}");
        return uploaded;
    }
}
