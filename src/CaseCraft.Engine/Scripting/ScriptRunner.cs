using System.Globalization;

namespace CaseCraft.Engine.Scripting;

/// <summary>
/// Runs a script, one command a line ('#' starts a comment):
/// wait SECONDS, down TARGET, move TARGET, up, click TARGET, drag TARGET TARGET, shot FILE,
/// expect-scene NAME, expect-active TARGET, expect-inactive TARGET.
/// A line that does not parse, a failed expectation or an unknown target stops the run with a
/// message naming the line.
/// </summary>
public sealed class ScriptRunner(IScriptDriver driver)
{
    public PointerVerbs Verbs { get; } = new(driver);

    /// <summary>Runs every line; returns null when all passed, else the failure message.</summary>
    public string? Run(IEnumerable<string> lines, string scriptName = "script")
    {
        int number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw;
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            try
            {
                Execute(line);
            }
            catch (ScriptException e)
            {
                return $"{scriptName}:{number}: {line}: {e.Message}";
            }
        }
        return null;
    }

    private void Execute(string line)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var verb = words[0];
        string Arg(int i) => words.Length > i ? words[i] : throw new ScriptException($"'{verb}' needs {i} argument{(i > 1 ? "s" : "")}");
        void Arity(int n)
        {
            if (words.Length != n + 1) throw new ScriptException($"'{verb}' takes {n} argument{(n == 1 ? "" : "s")}, got {words.Length - 1}");
        }
        switch (verb)
        {
            case "wait":
                Arity(1);
                if (!float.TryParse(Arg(1), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0)
                    throw new ScriptException($"'{Arg(1)}' is not a number of seconds");
                Verbs.Wait(seconds);
                break;
            case "down": Arity(1); Verbs.Down(Arg(1)); break;
            case "move": Arity(1); Verbs.Move(Arg(1)); break;
            case "up": Arity(0); Verbs.Up(); break;
            case "click": Arity(1); Verbs.Click(Arg(1)); break;
            case "drag": Arity(2); Verbs.Drag(Arg(1), Arg(2)); break;
            case "shot": Arity(1); driver.Screenshot(Arg(1)); break;
            case "expect-scene":
            {
                Arity(1);
                var active = driver.Runtime.Scenes.GetActiveScene().name;
                if (active != Arg(1)) throw new ScriptException($"expected scene '{Arg(1)}', the active scene is '{active}'");
                break;
            }
            case "expect-active":
            {
                Arity(1);
                var go = Verbs.FindTarget(Arg(1)) ?? throw new ScriptException($"no object '{Arg(1)}'");
                if (!go.activeInHierarchy) throw new ScriptException($"'{Arg(1)}' is not active");
                break;
            }
            case "expect-inactive":
            {
                Arity(1);
                var go = Verbs.FindTarget(Arg(1));
                if (go != null && go.activeInHierarchy) throw new ScriptException($"'{Arg(1)}' is active");
                break;
            }
            default:
                throw new ScriptException($"unknown command '{verb}'");
        }
    }
}
