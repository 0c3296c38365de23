using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>How a run ends: Ctrl+C and SIGTERM as a shell or a service manager sends them, and what is finished first.</summary>
[Collection(DisplayCollection.Name)]
public class ExitTests(XvfbDisplay display)
{
    [WindowTheory]
    [InlineData(false, "INT", 130)]
    [InlineData(false, "TERM", 143)]
    [InlineData(true, "INT", 130)]
    [InlineData(true, "TERM", 143)]
    public void ASignalEndsTheGameWithTheShellsCode_WithTheInProcessFeedServerRunning(bool headless, string signal, int exitCode)
    {
        using var data = new TempDirectory();
        string[] where = headless ? ["--headless"] : ["--window", "540x960"];
        using var game = DesktopProcess.StartAsFromATerminal(DesktopProcess.GameDll, DesktopProcess.DisplayEnvironment(headless ? null : display.Require()),
            [.. where, "--scene", "MyMainMenu", "--data-dir", data.Path]);
        // The menu is up, its ads initialised and the feed server (which once took the signals over) answering.
        game.WaitFor("banner ad shown");
        game.WaitFor("Promotion host: http://127.0.0.1:");

        game.Signal(signal);
        // A run that keeps going after the signal fails here; the limit only allows for a loaded machine.
        var r = game.WaitForExit(limitSeconds: 30);

        Assert.True(r.ExitCode == exitCode, r.ToString());
        Assert.True(File.Exists(data["prefs.json"]), "the preferences were not written");
        if (!headless) Assert.Contains("\"WindowWidth\": 540", File.ReadAllText(data["prefs.json"]));
    }
}
