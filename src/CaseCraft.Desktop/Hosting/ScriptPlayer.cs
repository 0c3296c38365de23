using CaseCraft.Engine.Scripting;

namespace CaseCraft.Desktop.Hosting;

/// <summary>Runs a --script file through a driver and turns the outcome into an exit code.</summary>
internal static class ScriptPlayer
{
    public static int Run(IScriptDriver driver, string scriptPath, TextWriter output, TextWriter error)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(scriptPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Script '{scriptPath}' cannot be read: {e.Message}");
            return DesktopApp.ExitFailed;
        }
        string? failure = new ScriptRunner(driver).Run(lines, Path.GetFileName(scriptPath));
        if (failure != null)
        {
            error.WriteLine("Script failed: " + failure);
            return DesktopApp.ExitFailed;
        }
        output.WriteLine($"Script passed: {Path.GetFileName(scriptPath)}");
        return DesktopApp.ExitOk;
    }
}
