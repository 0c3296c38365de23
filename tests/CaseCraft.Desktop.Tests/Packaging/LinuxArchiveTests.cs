using System.Text.Json;
using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests.Packaging;

/// <summary>
/// The Linux archive as a player gets it: unpacked into a new folder and started from another,
/// on a machine without .NET (the SDK's folder hidden by an empty file system in a mount
/// namespace of the child's own).
/// </summary>
[Collection(DisplayCollection.Name)]
public class LinuxArchiveTests(XvfbDisplay display)
{
    private static string Top => $"casecraft-{Repository.Version}-linux-x64";

    [PackageWindowFact(Package.LinuxArchive)]
    public void UnpackedAnywhereItStartsFromAnotherFolderWithoutDotnetAndShowsTheRealGame()
    {
        string shown = display.Require();
        using var temp = new TempDirectory();
        string launcher = Unpack(temp)["casecraft"];
        string script = temp.Write("smoke.script", string.Join('\n',
            "wait 0.5", "expect-scene ConsentScene", "expect-active Yes", $"shot {temp["package.png"]}",
            "click Yes", "wait 4", "expect-scene MyMainMenu"));

        var packaged = WithoutDotnet(temp, shown, launcher, "--script", script, "--window", "540x960", "--data-dir", temp["save"]);

        Assert.True(packaged.ExitCode == 0, packaged.ToString());
        Assert.Contains("Script passed", packaged.Output + packaged.Error);
        Assert.Contains("Promotion host: http://127.0.0.1:", packaged.Error);
        Assert.DoesNotContain("No content folder", packaged.Error);
        Assert.DoesNotContain("pixel font", packaged.Error);

        // The consent panel looks as the built game shows it, art and letters alike.
        File.WriteAllText(script, File.ReadAllText(script).Replace(temp["package.png"], temp["built.png"]));
        var built = DesktopProcess.Run(DesktopProcess.GameDll, shown, "--script", script, "--window", "540x960", "--data-dir", temp["built-save"]);
        Assert.True(built.ExitCode == 0, built.ToString());
        var a = Png.Load(temp["package.png"]);
        var b = Png.Load(temp["built.png"]);
        Assert.Equal((540, 960), (a.Width, a.Height));
        Assert.True(a.DistinctColours() > 1000, $"the consent panel has {a.DistinctColours()} colours: its art is missing");
        int differing = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
                if (a.At(x, y) != b.At(x, y)) differing++;
        Assert.True(differing < a.Width * a.Height / 100, $"{differing} pixels differ from the built game's consent panel");
    }

    [PackageFact(Package.LinuxArchive)]
    public void VersionAnswersWithoutDotnetOnTheMachine()
    {
        using var temp = new TempDirectory();
        var r = WithoutDotnet(temp, null, Unpack(temp)["casecraft"], "--version");
        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.Equal($"CaseCraft {Repository.Version}", r.Output.Trim());
    }

    // Every package the build took from NuGet (the libraries beside .NET's own and ours) is named
    // in the notices that ship with it.
    [PackageFact(Package.LinuxArchive)]
    public void TheNoticesItCarriesNameEveryLibraryItShips()
    {
        using var temp = new TempDirectory();
        var folder = Unpack(temp);
        Assert.Equal(File.ReadAllText(Repository.File("LICENSE")), File.ReadAllText(folder["LICENSE"]));
        string notices = File.ReadAllText(folder["THIRD-PARTY-NOTICES.md"]);
        Assert.Equal(File.ReadAllText(Repository.File("THIRD-PARTY-NOTICES.md")), notices);
        foreach (string file in new[] { "content/fonts/OFL.txt", "licenses/dotnet-runtime-THIRD-PARTY-NOTICES.txt", "licenses/aspnetcore-THIRD-PARTY-NOTICES.txt" })
            Assert.True(File.Exists(folder[file]), $"{file} is missing");

        using var deps = JsonDocument.Parse(File.ReadAllText(folder["CaseCraft.Desktop.deps.json"]));
        var packages = deps.RootElement.GetProperty("libraries").EnumerateObject()
            .Where(l => l.Value.GetProperty("type").GetString() == "package")
            .Select(l => l.Name.Split('/')[0])
            .ToList();
        Assert.Contains("Raylib-cs", packages);
        foreach (string package in packages)
            Assert.True(notices.Contains($"| {package} |", StringComparison.Ordinal), $"THIRD-PARTY-NOTICES.md has no row for {package}");
        // Raylib-cs brings raylib's own library, and the runtime packs .NET and ASP.NET Core.
        Assert.True(File.Exists(folder["libraylib.so"]));
        foreach (string component in new[] { "| raylib |", "| .NET runtime", "| ASP.NET Core", "| Comfortaa" })
            Assert.Contains(component, notices);
    }

    private sealed class Folder(string path)
    {
        public string Path { get; } = path;
        public string this[string relative] => System.IO.Path.Combine(Path, relative);
    }

    private static Folder Unpack(TempDirectory temp)
    {
        string into = temp["unpacked"];
        Directory.CreateDirectory(into);
        using var tar = new ChildProcess("tar", ["-xzf", Packages.PathOf(Package.LinuxArchive), "-C", into]);
        var r = tar.WaitForExit();
        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.Equal([Top], Directory.GetFileSystemEntries(into).Select(Path.GetFileName));
        return new Folder(Path.Combine(into, Top));
    }

    /// <summary>
    /// Runs the launcher from a folder of its own with the SDK's folder covered by an empty one,
    /// and fails unless dotnet is really gone there.
    /// </summary>
    private static ChildProcess.Result WithoutDotnet(TempDirectory temp, string? shown, string launcher, params string[] args)
    {
        string elsewhere = temp["elsewhere"];
        Directory.CreateDirectory(elsewhere);
        const string Hide = """
            sdk="$1"; shift
            mount -t tmpfs -o size=1m no-sdk "$sdk" || exit 97
            if [ -e "$sdk/dotnet" ] || dotnet --info >/dev/null 2>&1; then echo "dotnet is still here" >&2; exit 98; fi
            exec "$@"
            """;
        // As root a mount namespace is enough; anyone else maps themselves to root in a user namespace first.
        string[] unshare = Environment.UserName == "root" ? ["--mount"] : ["--mount", "--map-root-user"];
        var env = DesktopProcess.DisplayEnvironment(shown);
        env["DOTNET_ROOT"] = null;
        env["DOTNET_HOST_PATH"] = null;
        using var child = new ChildProcess("unshare", [.. unshare, "sh", "-c", Hide, "sh", Packages.SdkFolder(), launcher, .. args], env, elsewhere);
        return child.WaitForExit();
    }
}
