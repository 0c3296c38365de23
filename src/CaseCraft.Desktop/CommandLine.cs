/*
 * Turns the argument list into a CommandLineResult without starting anything. Parse walks the
 * arguments once, splits off an inline value, and lets each case read its value through a local
 * function and build a changed copy of the options. The first problem ends the walk as a Fail
 * result, so options after it are not looked at. Paths, sizes and scripts are checked here too,
 * which lets a bad one be reported before a window or a runtime exists.
 */
using System.Globalization;
using System.Reflection;
using CaseCraft.Engine.Scripting;

namespace CaseCraft.Desktop;

/// <summary>
/// Parses the executable's options. Each takes the form <c>--name value</c> or <c>--name=value</c>;
/// anything unknown or malformed is an error that names the option.
/// </summary>
internal static class CommandLine
{
    /// <summary>
    /// Both bounds are inclusive, and the --window error message quotes them.
    /// </summary>
    public const int MinWindowSide = 90;
    public const int MaxWindowSide = 8192;

    /// <summary>The release this build is, as Directory.Build.props sets it: "CaseCraft 1.0.0".</summary>
    public static string VersionText { get; } = "CaseCraft " + (typeof(CommandLine).Assembly
        .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown");

    /// <summary>
    /// Defaults and key names are filled in from the code at each read, but most option names are
    /// typed out here, so a new case in Parse needs its line added by hand. Skip(1) leaves the
    /// enum's lowest value out of the key list.
    /// </summary>
    public static string HelpText => $"""
        Usage: CaseCraft.Desktop [options]

          --scene NAME        start scene (default: {DesktopSettings.DefaultStartScene})
          --data-dir DIR      where the save file, preferences and Player.log live
                              (default: $XDG_DATA_HOME/CaseCraft or ~/.local/share/CaseCraft;
                              %LOCALAPPDATA%\CaseCraft on Windows, ~/Library/Application Support/CaseCraft
                              on macOS)
          --content DIR       the content folder (default: found beside the executable)
          --window WxH        window size in pixels (default: the size it had when last closed,
                              else {DesktopSettings.DefaultWindowWidth}x{DesktopSettings.DefaultWindowHeight})
          --frames N          run N frames, then exit
          --screenshot FILE   save the last frame as PNG at exit
          --stats             print frame-time figures and CPU time per second at exit, and
                              "first frame shown: N ms after process start" as the first frame shows
          --script FILE       play a script of pointer steps and checks, then exit
          --headless          no window and no sound; 60 simulated frames a second, as fast as possible
          --promo-host URL|none
                              where the promotion feed and icons come from (default: a feed server
                              started here on 127.0.0.1 serving content/promo); none turns it off
        {CaseCraft.Game.Ads.AdsCommandLine.HelpText}
          --version           print the version ("{VersionText}") and exit
          --help              show this text

        Keys in the window:
        {Platform.KeyBindings.HelpText}

        Script lines, one a line ('#' starts a comment). TARGET is an object's path from its scene
        root, its name, or X,Y in reference pixels (720 x 1280, origin lower left):
          wait SECONDS  down TARGET  move TARGET  up  click TARGET  drag FROM TO  shot FILE
          key NAME              press a key in one frame and release it in the next, one of:
                                {string.Join(", ", Enum.GetNames<CaseCraft.Engine.Input.KeyCode>().Skip(1))}
          expect-scene NAME     expect-active TARGET     expect-inactive TARGET
          expect-text TARGET TEXT   the text on TARGET is exactly TEXT (the rest of the line)
          expect-log TEXT       a line of this run's log contains TEXT

        Exit codes: 0 done, 1 no window could be opened or a script check failed, 2 bad command line
        (a script line that cannot run included) or no absolute home folder for the data.
        """;

    /// <summary>
    /// A repeated option overwrites the earlier one: --frames 5 --frames 9 runs 9 frames. Help and
    /// version return at once, ahead of any mistake later in the list.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int eq = arg.IndexOf('=');
            // The split is at the first '=', so a value may contain more of them. In
            // --window=540x960 the sign is at index 8, giving the name --window and the value
            // 540x960. An argument such as --=x, with no name before the sign, stays whole and
            // ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }

            // Fresh for each argument and shared with Value, which reports a missing value by
            // setting it and returning an empty string. Callers therefore look at it before
            // judging the text, or their own message would replace the one about the missing
            // value.
            string? error = null;
            string Value()
            {
                if (inlineValue != null) return inlineValue;
                // Taking the next argument moves the loop's own index past it. One that begins
                // with two dashes is left as an option, so such a value has to be given in the =
                // form; a single dash is accepted, so --frames -5 gets as far as the number check
                // and fails there.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                error = $"Option {name} needs a value";
                return "";
            }

            switch (name)
            {
                case "--help":
                case "-h":
                    return CommandLineResult.Help();
                case "--version":
                    if (inlineValue != null) return CommandLineResult.Fail("Option --version takes no value");
                    return CommandLineResult.Version();
                case "--stats":
                    if (inlineValue != null) return CommandLineResult.Fail("Option --stats takes no value");
                    o = o with { Stats = true };
                    break;
                case "--headless":
                    if (inlineValue != null) return CommandLineResult.Fail("Option --headless takes no value");
                    o = o with { Headless = true };
                    break;
                case "--scene":
                    o = o with { Scene = Value() };
                    if (error == null && o.Scene.Trim().Length == 0) error = "Option --scene needs a scene name";
                    break;
                case "--data-dir":
                    o = o with { DataDirectory = Value() };
                    if (error == null && o.DataDirectory!.Trim().Length == 0) error = "Option --data-dir needs a folder";
                    break;
                case "--content":
                {
                    string dir = Value();
                    if (error == null && !Directory.Exists(dir))
                        error = File.Exists(dir) ? $"Content folder '{dir}' is a file, not a folder" : $"Content folder '{dir}' does not exist";
                    // Stored even when the folder check failed, which does no harm: the error
                    // check after the switch returns before these options are used.
                    o = o with { ContentDirectory = dir };
                    break;
                }
                case "--window":
                {
                    string v = Value();
                    if (error != null) break;
                    if (!TryParseSize(v, out int w, out int h))
                        error = $"Option --window needs WIDTHxHEIGHT with sides from {MinWindowSide} to {MaxWindowSide}, e.g. 540x960 (got '{v}')";
                    else o = o with { WindowWidth = w, WindowHeight = h, WindowSizeGiven = true };
                    break;
                }
                case "--frames":
                {
                    string v = Value();
                    if (error != null) break;
                    // NumberStyles.None admits digits alone, so a sign, a space or a separator
                    // fails, as does a number above 2147483647. Zero parses and is turned away by
                    // the lower bound.
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                        error = $"Option --frames needs a whole number of at least 1 (got '{v}')";
                    else o = o with { Frames = n };
                    break;
                }
                case "--screenshot":
                {
                    string path = Value();
                    if (error != null) break;
                    error = CheckScreenshotPath(path);
                    o = o with { ScreenshotPath = path };
                    break;
                }
                case "--script":
                {
                    string path = Value();
                    if (error != null) break;
                    var lines = ScriptFile.ReadLines(path, out error);
                    if (lines == null) break;
                    // Checking the lines now makes a malformed script a command line error instead
                    // of a failure halfway through a run. The message gets the file name without
                    // its folder.
                    string? malformed = ScriptRunner.Check(lines, Path.GetFileName(path));
                    if (malformed != null) error = "Script cannot run: " + malformed;
                    o = o with { ScriptPath = path, ScriptLines = lines };
                    break;
                }
                case Hosting.PromoFeedLaunch.Option:
                {
                    string v = Value();
                    // The check runs just when a value was found, so a missing value keeps its own
                    // message.
                    if (error == null) error = Hosting.PromoFeedLaunch.Check(v);
                    o = o with { PromoHost = v };
                    break;
                }
                case CaseCraft.Game.Ads.AdsCommandLine.AdsOption:
                case CaseCraft.Game.Ads.AdsCommandLine.LatencyOption:
                case CaseCraft.Game.Ads.AdsCommandLine.FillOption:
                {
                    string v = Value();
                    if (error != null) break;
                    // TryRead changes the ad options through ref, which an init property cannot be
                    // passed as, hence the local copy. It starts from what earlier ad options set,
                    // so the three add up.
                    var ads = o.Ads;
                    error = CaseCraft.Game.Ads.AdsCommandLine.TryRead(name, v, ref ads);
                    o = o with { Ads = ads };
                    break;
                }
                default:
                    // Quotes the whole argument as typed, inline value included.
                    return CommandLineResult.Fail(arg.StartsWith('-')
                        ? $"Unknown option '{arg}' (see --help)"
                        : $"Unexpected argument '{arg}' (see --help)");
            }
            // A break inside a case leaves the switch and not the loop, so errors set there all
            // arrive here.
            if (error != null) return CommandLineResult.Fail(error);
        }

        // Tested after the loop so that the order of the two options does not matter.
        if (o.Frames != null && o.ScriptPath != null)
            return CommandLineResult.Fail("--frames and --script cannot be combined: a script runs until its last line");
        return CommandLineResult.Run(o);
    }

    // Path.GetFullPath throws for an empty path, so the name is checked first.
    private static string? CheckScreenshotPath(string path)
    {
        // The forward slash is tested besides the platform's separator because Windows accepts
        // both.
        if (path.Trim().Length == 0 || path.EndsWith('/') || path.EndsWith(Path.DirectorySeparatorChar))
            return $"Option --screenshot needs a file name (got '{path}')";
        if (Directory.Exists(path))
            return $"Option --screenshot needs a file name; '{path}' is a folder";
        // Making the path full first gives a bare name such as shot.png the current folder as its
        // parent. That folder must already exist; an existing file of the same name is accepted.
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        return dir != null && !Directory.Exists(dir) ? $"Screenshot folder '{dir}' does not exist" : null;
    }

    /// <summary>
    /// For 540x960 the x is at index 3, and the digits on either side become width and height. A
    /// missing x or an empty width fails at once, and 540x960x2 fails because 960x2 is not a
    /// number. The out values mean nothing after false: 540x20 leaves 540 and 20 in them.
    /// </summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        int x = text.IndexOfAny(['x', 'X']);
        if (x <= 0) return false;
        return int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && ValidWindowSize(width, height);
    }

    /// <summary>
    /// Each side is tested by itself, with no rule on their ratio: 90x8192 passes, 89x960 does not.
    /// </summary>
    public static bool ValidWindowSize(int width, int height) =>
        width is >= MinWindowSide and <= MaxWindowSide && height is >= MinWindowSide and <= MaxWindowSide;
}
