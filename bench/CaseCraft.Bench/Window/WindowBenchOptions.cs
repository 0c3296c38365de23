/*
 * Turns the arguments of the window benchmark into an immutable set of options, or into one error
 * message. Parse starts from the defaults and walks the arguments as name and value pairs,
 * replacing the record with a changed copy for each. Whole numbers go through Count, and the
 * window size through the desktop program's own size parser. These steps report through one shared
 * error string, and the first error ends the parse with a null result.
 */
using System.Globalization;

namespace CaseCraft.Bench.Window;

/// <summary>Options of <c>window</c>: measured frames per variant, block length, warm-up, window size, which suites.</summary>
internal sealed record WindowBenchOptions
{
    public int Frames { get; init; } = 1200;
    public int Block { get; init; } = 60;
    public int Warmup { get; init; } = 120;
    public int WindowWidth { get; init; } = 720;
    public int WindowHeight { get; init; } = 1280;
    public bool Sprites { get; init; } = true;
    public bool Mask { get; init; } = true;
    public bool GroupedTextures { get; init; }
    public IReadOnlyList<int> Counts { get; init; } = [1000, 100];

    /// <summary>
    /// The defaults are written into this text by hand, so a changed initializer above needs the
    /// same change here.
    /// </summary>
    public const string Usage = """
        Usage: CaseCraft.Bench window [--frames N] [--block N] [--warmup N] [--window WxH] [--suite sprites|mask|all] [--textures cycled|grouped] [--counts N,N...]

          --frames N     measured frames (stamps) per variant (default 1200)
          --block N      frames per block; the variants take turns block by block (default 60)
          --warmup N     unmeasured frames per variant before the first block (default 120)
          --window WxH   window size (default 720x1280, the reference size: one window pixel per reference pixel)
          --suite NAME   sprites, mask or all (default all)
          --textures H   cycled: sprite i has texture i mod 3, a texture switch per sprite (default);
                         grouped: a third of the sprites per texture, three switches a frame
          --counts LIST  sprite counts of the sprites suite, comma-separated (default 1000,100)
        """;

    public static WindowBenchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new WindowBenchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // No option here is a bare switch, so the next argument is taken as the value whatever
            // it looks like: "--frames --block" hands "--block" to Count, which rejects it.
            // Advancing i here makes the loop step over the pair.
            string? value = i + 1 < args.Count ? args[++i] : null;
            if (value == null) { error = $"Option {name} needs a value"; return null; }
            switch (name)
            {
                // When Count fails it returns 0 and that 0 lands in the copy, but the error check
                // after the switch returns null before anyone can see it. A repeated option
                // overwrites the earlier value.
                case "--frames": o = o with { Frames = Count(name, value, 1, ref error) }; break;
                case "--block": o = o with { Block = Count(name, value, 2, ref error) }; break;
                case "--warmup": o = o with { Warmup = Count(name, value, 0, ref error) }; break;
                case "--window":
                    // Sharing this parser means the desktop window's limits hold here too: each
                    // side must be from 90 to 8192.
                    if (CaseCraft.Desktop.CommandLine.TryParseSize(value, out int w, out int h)) o = o with { WindowWidth = w, WindowHeight = h };
                    else error = $"Option --window needs WIDTHxHEIGHT, e.g. 720x1280 (got '{value}')";
                    break;
                case "--suite":
                    // Each suite is switched off only by the other's name: "sprites" gives Sprites
                    // true and Mask false, while "all" passes both tests.
                    if (value is "sprites" or "mask" or "all") o = o with { Sprites = value != "mask", Mask = value != "sprites" };
                    else error = $"Option --suite needs sprites, mask or all (got '{value}')";
                    break;
                case "--textures":
                    if (value is "cycled" or "grouped") o = o with { GroupedTextures = value == "grouped" };
                    else error = $"Option --textures needs cycled or grouped (got '{value}')";
                    break;
                case "--counts":
                {
                    var counts = new List<int>();
                    // The error test stops counting at the first bad part, so the message names
                    // that one. "1000, 100" works because parts are trimmed; "1000," fails on its
                    // empty last part. Order and duplicates are kept.
                    foreach (string part in value.Split(','))
                        if (error == null) counts.Add(Count(name, part.Trim(), 1, ref error));
                    o = o with { Counts = counts };
                    break;
                }
                default:
                    error = $"Unknown option '{name}'";
                    break;
            }
            if (error != null) return null;
        }
        return o;
    }

    private static int Count(string name, string value, int min, ref string? error)
    {
        // NumberStyles.None admits digits only, so signs, spaces and separators fail, as does a
        // number too large for an int.
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= min) return n;
        error = $"Option {name} needs a whole number of at least {min} (got '{value}')";
        return 0;
    }
}
