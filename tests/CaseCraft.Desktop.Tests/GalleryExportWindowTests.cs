using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Engine.Content;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests;

/// <summary>
/// The gallery viewer's Save to Pictures and Open folder in the real window. (A headless run
/// cannot play this by script: its frames do not wait for the copy, made off the frame.)
/// </summary>
[Collection(DisplayCollection.Name)]
public class GalleryExportWindowTests(XvfbDisplay display)
{
    /// <summary>
    /// Names both the planted picture and the expected copy, so the export has to keep the file
    /// name.
    /// </summary>
    private const string Picture = "case-20260101-000000-000-00000000.png";

    /// <summary>A data folder with one saved picture, a home of its own, and openers that only write down what they were given.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static Dictionary<string, string?> Prepare(TempDirectory data, string? shown)
    {
        var folder = Directory.CreateDirectory(data["Gallery"]).FullName;
        var pixels = new byte[64 * 124 * 4];
        // Four bytes a pixel, the last one 255 for full opacity: 64 by 124 pixels take 31,744
        // bytes.
        for (int p = 0; p < pixels.Length; p += 4) (pixels[p], pixels[p + 1], pixels[p + 2], pixels[p + 3]) = (230, 90, 160, 255);
        File.WriteAllBytes(Path.Combine(folder, Picture), PngEncoder.Encode(pixels, 64, 124));
        Directory.CreateDirectory(data["home"]);
        string bin = Directory.CreateDirectory(data["bin"]).FullName;
        foreach (var opener in new[] { "xdg-open", "open" })
        {
            File.WriteAllText(Path.Combine(bin, opener), $"#!/bin/sh\necho \"$@\" > '{data["opened"]}'\n");
            File.SetUnixFileMode(Path.Combine(bin, opener), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        var environment = DesktopProcess.DisplayEnvironment(shown);
        // The export goes below HOME, so pointing it into the temporary folder keeps the test out
        // of the user's own Pictures.
        environment["HOME"] = data["home"];
        // Unset so that no configuration folder of the machine running the tests applies to the
        // game.
        environment["XDG_CONFIG_HOME"] = null;
        environment["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH");
        return environment;
    }

    /// <summary>
    /// The half second after GalleryExport is the time the copy gets; GalleryOpenFolder must be
    /// active by then or the script fails.
    /// </summary>
    private static string[] Script(string shot) =>
    [
        "wait 1", "click DailyClose", "click Gallery", "wait 1", "click GalleryPicture_0", "wait 0.5",
        "click GalleryExport", "wait 0.5", "expect-active GalleryOpenFolder", $"shot {shot}", "click GalleryOpenFolder", "wait 0.5",
    ];

    [WindowFact]
    public void SaveToPicturesCopiesThePictureIntoPicturesCaseCraftAndOpenFolderShowsIt()
    {
        if (OperatingSystem.IsWindows()) return;
        string shown = display.Require();
        using var data = new TempDirectory();
        var environment = Prepare(data, shown);
        string shot = data["export.png"];
        File.WriteAllLines(data["export.txt"], Script(shot));

        var r = DesktopProcess.Run(DesktopProcess.GameDll, environment, "--scene", "MyMainMenu", "--script", data["export.txt"], "--window", "540x960", "--data-dir", data.Path);

        Assert.True(r.ExitCode == 0, r.ToString());
        string exported = Path.Combine(data["home"], "Pictures", "CaseCraft", Picture);
        Assert.Equal(File.ReadAllBytes(Path.Combine(data["Gallery"], Picture)), File.ReadAllBytes(exported));
        // The opener is a separate process that may write after the game has ended, so its file is
        // awaited for up to 50 times 100 ms, five seconds.
        for (int i = 0; i < 50 && !File.Exists(data["opened"]); i++) Thread.Sleep(100);
        // The shell's echo ends the path with a newline, which is cut off before comparing.
        Assert.Equal(Path.GetDirectoryName(exported), File.ReadAllText(data["opened"]).TrimEnd('\n'));
        Assert.True(Png.Load(shot).Width > 0);
    }
}
