using System.Globalization;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Scripting;

/// <summary>
/// Runs a script, one command a line ('#' starts a comment):
/// wait SECONDS, down TARGET, move TARGET, up, click TARGET, drag TARGET TARGET, shot FILE,
/// key NAME (pressed in one frame, released in the next: Escape, F11, Ctrl+Z, …), drop FILE (a file
/// dropped onto the window: the rest of the line, relative to the current folder),
/// expect-scene NAME, expect-active TARGET, expect-inactive TARGET,
/// expect-text TARGET TEXT (the Text on TARGET shows exactly TEXT: the rest of the line, spaces
/// included) and expect-log TEXT (a line of this run's log contains TEXT).
/// Every line is checked before the first one runs (<see cref="Check(IEnumerable{string}, string)"/>); a failed expectation or
/// an unknown target then stops the run with a message naming the line.
/// </summary>
public sealed class ScriptRunner(IScriptDriver driver)
{
    /// <summary>The longest wait a line may ask for, in seconds of game time.</summary>
    public const float MaxWaitSeconds = 3600;

    /// <summary>Lines and arguments longer than this are shortened when a message quotes them.</summary>
    public const int QuoteLimit = 120;

    /// <summary>The longest line a script may have; no command needs more.</summary>
    public const int MaxLineLength = 4096;

    // Every verb and how many arguments it takes.
    private static readonly Dictionary<string, int> Arities = new(StringComparer.Ordinal)
    {
        ["wait"] = 1, ["down"] = 1, ["move"] = 1, ["up"] = 0, ["click"] = 1, ["drag"] = 2, ["shot"] = 1,
        ["expect-scene"] = 1, ["expect-active"] = 1, ["expect-inactive"] = 1, ["key"] = 1,
        ["expect-text"] = 2, ["expect-log"] = 1, ["drop"] = 1,
    };

    // Verbs whose last argument is the rest of the line, spaces included.
    private static readonly HashSet<string> TextVerbs = new(StringComparer.Ordinal) { "expect-text", "expect-log", "drop" };

    public PointerVerbs Verbs { get; } = new(driver);

    /// <summary>
    /// The first line that cannot run (longer than <see cref="MaxLineLength"/>, an unknown verb, a
    /// wrong number of arguments, a wait that is not a number of seconds from 0 to
    /// <see cref="MaxWaitSeconds"/>), as a message naming it; null when every line can.
    /// </summary>
    public static string? Check(IEnumerable<string> lines, string scriptName = "script") =>
        Check(Commands(lines), scriptName);

    private static string? Check(IEnumerable<(int Number, string Line, string[] Words)> commands, string scriptName)
    {
        foreach (var (number, line, words) in commands)
        {
            try
            {
                if (line.Length > MaxLineLength) throw new ScriptException($"the line is longer than {MaxLineLength} characters");
                CheckWords(words);
            }
            catch (ScriptException e) { return Failure(scriptName, number, line, e); }
        }
        return null;
    }

    /// <summary>Checks every line, then runs them; returns null when all passed, else the failure message.</summary>
    public string? Run(IEnumerable<string> lines, string scriptName = "script")
    {
        var commands = Commands(lines).ToList();
        string? malformed = Check(commands, scriptName);
        if (malformed != null) return malformed;
        foreach (var (number, line, words) in commands)
        {
            try { Execute(words); }
            catch (ScriptException e) { return Failure(scriptName, number, line, e); }
        }
        return null;
    }

    /// <summary><paramref name="text"/> cut to <see cref="QuoteLimit"/> characters, saying how long it was.</summary>
    public static string Quote(string text, int limit = QuoteLimit) =>
        text.Length <= limit ? text : $"{text[..(limit - 1)]}… ({text.Length} characters)";

    // The message may quote a target from the line, so it gets a bound of its own.
    private static string Failure(string scriptName, int number, string line, ScriptException e) =>
        $"{scriptName}:{number}: {Quote(line)}: {Quote(e.Message, 4 * QuoteLimit)}";

    private static IEnumerable<(int Number, string Line, string[] Words)> Commands(IEnumerable<string> lines)
    {
        int number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw;
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length > 0) yield return (number, line, Words(line));
        }
    }

    private static string[] Words(string line)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!TextVerbs.Contains(words[0]) || words.Length <= Arities[words[0]]) return words;
        // The words before the text, then the text as it stands in the line.
        int plain = Arities[words[0]] - 1;
        int at = 0;
        for (int i = 0; i <= plain; i++)
        {
            at = line.IndexOf(words[i], at, StringComparison.Ordinal) + words[i].Length;
        }
        return [.. words[..(plain + 1)], line[at..].Trim()];
    }

    private static void CheckWords(string[] words)
    {
        string verb = words[0];
        if (!Arities.TryGetValue(verb, out int arity)) throw new ScriptException($"unknown command '{Quote(verb)}'");
        if (words.Length != arity + 1)
            throw new ScriptException($"'{verb}' takes {arity} argument{(arity == 1 ? "" : "s")}, got {words.Length - 1}");
        if (verb == "wait") Seconds(words[1]);
        if (verb == "key") Key(words[1]);
    }

    /// <summary>A key by its name, in any case, after the modifiers held with it: "Escape", "Ctrl+Z", "Ctrl+Shift+Z".</summary>
    private static KeyChord Key(string name)
    {
        var parts = name.Split('+');
        var modifiers = KeyModifiers.None;
        foreach (var part in parts[..^1])
        {
            if (!Enum.TryParse<KeyModifiers>(part, ignoreCase: true, out var held) || held == KeyModifiers.None || !Enum.IsDefined(held) || char.IsDigit(part[0]) || modifiers.HasFlag(held))
                throw new ScriptException($"'{Quote(name)}' is not a key (modifiers: Ctrl, Shift)");
            modifiers |= held;
        }
        string last = parts[^1];
        if (last.Length > 0 && Enum.TryParse<KeyCode>(last, ignoreCase: true, out var key) && key != KeyCode.None && Enum.IsDefined(key) && !char.IsDigit(last[0]))
            return new KeyChord(modifiers, key);
        var known = string.Join(", ", Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None));
        throw new ScriptException($"'{Quote(name)}' is not a key ({known}, with Ctrl+ or Shift+ before them)");
    }

    // float.TryParse takes "NaN" and "Infinity", and a cast of a huge count of frames to int wraps:
    // only finite waits up to the limit are accepted.
    private static float Seconds(string text)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !float.IsFinite(seconds) || seconds < 0 || seconds > MaxWaitSeconds)
            throw new ScriptException($"'{Quote(text)}' is not a number of seconds from 0 to {MaxWaitSeconds}");
        return seconds;
    }

    private void Execute(string[] words)
    {
        string Arg(int i) => words[i];
        switch (words[0])
        {
            case "wait": Verbs.Wait(Seconds(Arg(1))); break;
            case "down": Verbs.Down(Arg(1)); break;
            case "move": Verbs.Move(Arg(1)); break;
            case "up": Verbs.Up(); break;
            case "click": Verbs.Click(Arg(1)); break;
            case "drag": Verbs.Drag(Arg(1), Arg(2)); break;
            case "shot": driver.Screenshot(Arg(1)); break;
            case "expect-scene":
            {
                var active = driver.Runtime.Scenes.GetActiveScene().name;
                if (active != Arg(1)) throw new ScriptException($"expected scene '{Quote(Arg(1))}', the active scene is '{active}'");
                break;
            }
            case "expect-active":
            {
                var go = Verbs.FindTarget(Arg(1)) ?? throw new ScriptException($"no object '{Quote(Arg(1))}'");
                if (!go.activeInHierarchy) throw new ScriptException($"'{Quote(Arg(1))}' is not active");
                break;
            }
            case "expect-inactive":
            {
                var go = Verbs.FindTarget(Arg(1));
                if (go != null && go.activeInHierarchy) throw new ScriptException($"'{Quote(Arg(1))}' is active");
                break;
            }
            case "key": driver.PressKey(Key(Arg(1))); break;
            case "drop": driver.DropFile(Arg(1)); break;
            case "expect-text":
            {
                var go = Verbs.FindTarget(Arg(1)) ?? throw new ScriptException($"no object '{Quote(Arg(1))}'");
                var text = go.GetComponent<Text>() ?? throw new ScriptException($"'{Quote(Arg(1))}' has no text");
                if (!go.activeInHierarchy) throw new ScriptException($"'{Quote(Arg(1))}' is not active, so it shows no text");
                if (text.text != Arg(2)) throw new ScriptException($"'{Quote(Arg(1))}' shows '{Quote(text.text)}', not '{Quote(Arg(2))}'");
                break;
            }
            case "expect-log":
                if (!driver.Runtime.Log.Contains(Arg(1))) throw new ScriptException($"no line of the log contains '{Quote(Arg(1))}'");
                break;
        }
    }
}
