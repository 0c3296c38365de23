using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Storage;
using CaseCraft.Game.State;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests.Packaging;

/// <summary>
/// The trimmed Linux archive (tools/package.sh --trimmed), in which every member that reflection
/// reaches (delayed calls, animation events, copied objects, the saved game's fields) must have
/// been kept: it plays the scene flow's smoke from a first start through a whole decorating scene
/// and back, headless and in the window.
/// </summary>
[Collection(DisplayCollection.Name)]
public class TrimmedArchiveTests(XvfbDisplay display)
{
    // Lines a trimmed build would log where reflection found nothing.
    private static readonly string[] Missing = ["has no receiver", "couldn't be scheduled", "Exception"];

    [PackageFact(Package.LinuxTrimmed)]
    public void ItPlaysTheFlowHeadlessAndSavesEveryMemberOfTheGame()
    {
        using var temp = new TempDirectory();
        var played = Play(temp, null, "--headless", "--ad-fill", "never", "--promo-host", "none");

        string saved = Path.Combine(temp["save"], VidivOdir_SaveLoad.FileName);
        byte[] file = File.ReadAllBytes(saved);
        var record = new SaveData();
        Assert.True(PublicFieldJson.Populate(file, record, new LogSink(echoToStderr: false)));
        // The full build writes what it read back the same: no member went missing from the trimmed file.
        Assert.Equal(System.Text.Encoding.UTF8.GetString(PublicFieldJson.SerializeToUtf8Bytes(record)), System.Text.Encoding.UTF8.GetString(file));
        Assert.Contains(true, record.DiyMobileMode1.MobileCover);
        Assert.Contains("Script passed", played.Output + played.Error);
    }

    [PackageWindowFact(Package.LinuxTrimmed)]
    public void ItPlaysTheFlowInTheWindowAndStartsWithTheTestAdsFilling()
    {
        string shown = display.Require();
        using var temp = new TempDirectory();
        Play(temp, shown, "--ad-fill", "never", "--promo-host", "none", "--window", "540x960");
        var menu = Png.Load(temp["flow-21-main-menu-again.png"]);
        Assert.True(menu.DistinctColours() > 1000, $"the main menu has {menu.DistinctColours()} colours: its art is missing");

        // With the test ads filling and the feed server of its own, up to the main menu.
        string script = temp.Write("ads.script", string.Join('\n',
            "wait 0.5", "expect-scene ConsentScene", "click Yes", "wait 4", "expect-scene MyMainMenu"));
        using var child = new ChildProcess(Launcher(temp), ["--script", script, "--window", "540x960", "--data-dir", temp["ads-save"]],
            DesktopProcess.DisplayEnvironment(shown), temp.Path);
        var r = child.WaitForExit();
        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.Contains("Promotion host: http://127.0.0.1:", r.Error);
        foreach (string line in Missing) Assert.DoesNotContain(line, r.Output + r.Error);
    }

    // The three flow scripts in a row, as the README plays them, from the unpacked archive in a folder of its own.
    private static ChildProcess.Result Play(TempDirectory temp, string? shown, params string[] options)
    {
        string[] flow = [.. GameScripts.Lines("Menus", "flow-start.script"), .. GameScripts.Lines("SceneFiles", "diymode1.script"), .. GameScripts.Lines("Menus", "flow-end.script")];
        string script = temp.Write("flow.script", string.Join('\n', flow));
        using var child = new ChildProcess(Launcher(temp), [.. options, "--data-dir", temp["save"], "--script", script],
            DesktopProcess.DisplayEnvironment(shown), temp.Path);
        var r = child.WaitForExit(limitSeconds: 300);
        Assert.True(r.ExitCode == 0, r.ToString());
        foreach (string line in Missing) Assert.DoesNotContain(line, r.Output + r.Error);
        return r;
    }

    private static string Launcher(TempDirectory temp)
    {
        string top = $"casecraft-{Repository.Version}-linux-x64-trimmed";
        string launcher = Path.Combine(temp["unpacked"], top, "casecraft");
        if (File.Exists(launcher)) return launcher;
        Directory.CreateDirectory(temp["unpacked"]);
        using var tar = new ChildProcess("tar", ["-xzf", Packages.PathOf(Package.LinuxTrimmed), "-C", temp["unpacked"]]);
        var r = tar.WaitForExit();
        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.Equal([top], Directory.GetFileSystemEntries(temp["unpacked"]).Select(Path.GetFileName));
        return launcher;
    }
}
