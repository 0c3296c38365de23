using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>How a run ends: Ctrl+C and SIGTERM as a shell or a service manager sends them (Ctrl+C also to a game a script started in the background, which inherits SIGINT ignored), and what is finished first.</summary>
[Collection(DisplayCollection.Name)]
public class ExitTests(XvfbDisplay display)
{
    [WindowTheory]
    [InlineData(false, "INT", 130, false)]
    [InlineData(false, "INT", 130, true)]
    [InlineData(false, "TERM", 143, false)]
    [InlineData(true, "INT", 130, false)]
    [InlineData(true, "INT", 130, true)]
    [InlineData(true, "TERM", 143, false)]
    public void ASignalEndsTheGameWithTheShellsCode_WithTheInProcessFeedServerRunning(bool headless, string signal, int exitCode, bool startedInTheBackground)
    {
        using var data = new TempDirectory();
        string[] where = headless ? ["--headless"] : ["--window", "540x960"];
        using var game = DesktopProcess.StartWithSignals(DesktopProcess.GameDll, DesktopProcess.DisplayEnvironment(headless ? null : display.Require()), startedInTheBackground,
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
