using System.Xml.Linq;

namespace CaseCraft.Desktop.Tests.Support;

/// <summary>The checkout the tests were built from: its root, its files, and the release version it sets.</summary>
public static class Repository
{
    public static readonly string Root = FindRoot();

    public static string File(string relative) => Path.Combine(Root, relative);

    /// <summary>The one version the build sets, in Directory.Build.props.</summary>
    public static string Version { get; } =
        XDocument.Load(File("Directory.Build.props")).Descendants("Version").Single().Value.Trim();

    /// <summary>A key's value in the desktop entry that the packages install.</summary>
    public static string DesktopEntry(string key) =>
        System.IO.File.ReadLines(File("packaging/linux/app.casecraft.CaseCraft.desktop"))
            .Single(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..];

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (System.IO.File.Exists(Path.Combine(dir.FullName, "CaseCraft.sln"))) return dir.FullName;
        throw new InvalidOperationException("No CaseCraft.sln above " + AppContext.BaseDirectory);
    }
}
