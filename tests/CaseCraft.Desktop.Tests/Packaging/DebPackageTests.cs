/*
 * Checks the finished Debian package from outside. Some tests unpack it into a temporary folder
 * and look at the files; others read its control fields or hand it to a checking tool. Extract and
 * Run are the shared steps beneath them, and expected values come from the repository, so package
 * and sources cannot drift apart unnoticed.
 */
using System.Xml.Linq;
using CaseCraft.Desktop.Tests.Support;
using CaseCraft.Testing;

namespace CaseCraft.Desktop.Tests.Packaging;

/// <summary>The .deb: where its files go, what it depends on, and what Debian's and freedesktop's checkers say of it.</summary>
public class DebPackageTests
{
    private const string Id = "app.casecraft.CaseCraft";

    private static string Deb => Packages.PathOf(Package.Deb);

    [PackageFact(Package.Deb)]
    public void ItInstallsTheGameItsLauncherDesktopEntryIconsAndMetainfo()
    {
        using var root = Extract();
        Assert.True(File.Exists(root["usr/lib/casecraft/CaseCraft.Desktop"]));
        Assert.True(File.Exists(root["usr/lib/casecraft/content/fonts/Comfortaa-Bold.ttf"]));
        Assert.True(Directory.Exists(root["usr/lib/casecraft/content/sprites"]));
        // The link's text is compared, not its target: read from usr/bin it leads to
        // usr/lib/casecraft/casecraft, and being relative it also holds in an unpacked tree.
        Assert.Equal("../lib/casecraft/casecraft", new FileInfo(root["usr/bin/casecraft"]).LinkTarget);
        Assert.Equal(File.ReadAllText(Repository.File($"packaging/linux/{Id}.desktop")), File.ReadAllText(root[$"usr/share/applications/{Id}.desktop"]));
        foreach (int size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            // The file name comes from the desktop entry's Icon key, so an entry naming an icon
            // that is not installed fails here.
            var icon = Png.Load(root[$"usr/share/icons/hicolor/{size}x{size}/apps/{Repository.DesktopEntry("Icon")}.png"]);
            Assert.Equal((size, size), (icon.Width, icon.Height));
        }
        foreach (string doc in new[] { "copyright", "changelog.gz", "LICENSE", "THIRD-PARTY-NOTICES.md", "licenses/dotnet-runtime-THIRD-PARTY-NOTICES.txt" })
            Assert.True(File.Exists(root[$"usr/share/doc/casecraft/{doc}"]), $"{doc} is missing");

        var metainfo = XDocument.Load(root[$"usr/share/metainfo/{Id}.metainfo.xml"]).Root!;
        // Element returns the first match, so the current version has to be the first release
        // listed.
        Assert.Equal(Repository.Version, metainfo.Element("releases")!.Element("release")!.Attribute("version")!.Value);
        // Single throws when the attribute is missing or given twice, so the advertising rating
        // must be stated exactly once.
        var ads = metainfo.Element("content_rating")!.Elements("content_attribute").Single(a => a.Attribute("id")!.Value == "money-advertising");
        Assert.NotEqual("none", ads.Value);
        Assert.Equal($"{Id}.desktop", metainfo.Element("launchable")!.Value);
    }

    [PackageFact(Package.Deb)]
    public void ItIsTheReleasesPackageAndDependsOnTheLibrariesTheWindowLoads()
    {
        var control = Run("dpkg-deb", "--field", Deb).Output;
        // The newline closes the match: without it, version 1.2 would also be found in 1.2.5.
        Assert.Contains($"Version: {Repository.Version}\n", control);
        Assert.Contains("Architecture: amd64\n", control);
        string depends = control.Split('\n').Single(l => l.StartsWith("Depends: ", StringComparison.Ordinal));
        foreach (string library in new[] { "libgl1", "libx11-6", "libxrandr2", "libxi6", "libxcursor1", "libxinerama1", "libasound2" })
            Assert.Contains(library, depends);
    }

    [PackageToolFact(Package.Deb, "lintian", "lintian")]
    public void LintianFindsNoError()
    {
        // A limit of 0 lifts lintian's cap on repeated tags, so the failure text lists them in
        // full.
        var r = Run("lintian", "--tag-display-limit", "0", Deb);
        Assert.DoesNotContain(r.Output.Split('\n'), l => l.StartsWith("E: ", StringComparison.Ordinal));
        Assert.True(r.ExitCode == 0, r.ToString());
    }

    [PackageToolFact(Package.Deb, "desktop-file-validate", "desktop-file-utils")]
    public void TheDesktopEntryValidates()
    {
        using var root = Extract();
        var r = Run("desktop-file-validate", root[$"usr/share/applications/{Id}.desktop"]);
        // The output must be empty as well, so a mere warning fails the test even with exit code
        // 0.
        Assert.True(r.ExitCode == 0 && r.Output.Trim().Length == 0, r.ToString());
    }

    [PackageToolFact(Package.Deb, "appstreamcli", "appstream")]
    public void TheMetainfoValidates()
    {
        using var root = Extract();
        // Without network access the result does not depend on whether the addresses in the file
        // answer.
        var r = Run("appstreamcli", "validate", "--no-net", root[$"usr/share/metainfo/{Id}.metainfo.xml"]);
        Assert.True(r.ExitCode == 0, r.ToString());
    }

    /// <summary>
    /// The caller owns the returned folder and must dispose it.
    /// </summary>
    private static TempDirectory Extract()
    {
        var root = new TempDirectory();
        var r = Run("dpkg-deb", "-x", Deb, root.Path);
        Assert.True(r.ExitCode == 0, r.ToString());
        return root;
    }

    /// <summary>
    /// The exit code is not checked here; that is left to the caller, who can show the whole
    /// result.
    /// </summary>
    private static ChildProcess.Result Run(string program, params string[] args)
    {
        using var child = new ChildProcess(program, args);
        return child.WaitForExit();
    }
}
