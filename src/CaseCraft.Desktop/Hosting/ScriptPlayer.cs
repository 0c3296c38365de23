using CaseCraft.Engine.Scripting;

namespace CaseCraft.Desktop.Hosting;

/// <summary>Runs the --script lines through a driver and turns the outcome into an exit code.</summary>
internal static class ScriptPlayer
{
    public static int Run(IScriptDriver driver, DesktopOptions options, TextWriter output, TextWriter error)
    {
        string name = Path.GetFileName(options.ScriptPath!);
        string? failure = new ScriptRunner(driver).Run(options.ScriptLines!, name);
        if (failure != null)
        {
            error.WriteLine("Script failed: " + failure);
            return DesktopApp.ExitFailed;
        }
        output.WriteLine($"Script passed: {name}");
        return DesktopApp.ExitOk;
    }
}
