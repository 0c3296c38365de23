/*
 * Starts the game up to three times on one data folder and checks that a living process keeps a
 * second out while a killed one does not. The runs share one argument list, so they differ only in
 * the frame limit added to the later two.
 */
using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>One game per data folder, with real processes: a second start is refused, a killed first one keeps nobody out.</summary>
[Collection(DisplayCollection.Name)]
public class DataFolderLockTests(XvfbDisplay display)
{
    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASecondStartOnAFolderInUseSaysWhichAndExits2_AKilledFirstGameBlocksNothing(bool headless)
    {
        using var data = new TempDirectory();
        var environment = DesktopProcess.DisplayEnvironment(headless ? null : display.Require());
        string[] where = headless ? ["--headless"] : ["--window", "540x960"];
        string[] run = [.. where, "--scene", "MyMainMenu", "--promo-host", "none", "--data-dir", data.Path];
        using var first = DesktopProcess.Start(DesktopProcess.GameDll, environment, run);
        // Waiting for this log line means the second start meets a game already under way instead
        // of racing it for the folder.
        first.WaitFor("Promotion feed is off");

        var second = DesktopProcess.Run(DesktopProcess.GameDll, environment, [.. run, "--frames", "30"]);
        Assert.True(second.ExitCode == 2, second.ToString());
        Assert.Contains($"The data folder {data.Path} is in use by another CaseCraft that is running", second.Error);
        Assert.DoesNotContain("Promotion feed", second.Error);

        first.Signal("KILL");
        // 137 is 128 + 9, the shell's code for SIGKILL, which a process cannot catch to clean up.
        Assert.Equal(137, first.WaitForExit(limitSeconds: 10).ExitCode);
        var third = DesktopProcess.Run(DesktopProcess.GameDll, environment, [.. run, "--frames", "30"]);
        Assert.True(third.ExitCode == 0, third.ToString());
    }
}
