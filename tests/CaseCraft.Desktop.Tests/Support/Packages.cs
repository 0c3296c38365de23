namespace CaseCraft.Desktop.Tests.Support;

/// <summary>
/// The packages that tools/package.sh leaves in dist/ for the version the build sets; the trimmed
/// Linux archive is built apart (its --trimmed option) and never shipped.
/// </summary>
public enum Package { LinuxArchive, Deb, Windows, MacArm64, MacX64, LinuxTrimmed }

public static class Packages
{
    public static string Dist => Repository.File("dist");

    public static string PathOf(Package package) => Path.Combine(Dist, package switch
    {
        Package.LinuxArchive => $"casecraft-{Repository.Version}-linux-x64.tar.gz",
        Package.Deb => $"casecraft_{Repository.Version}_amd64.deb",
        Package.Windows => $"casecraft-{Repository.Version}-win-x64.zip",
        Package.MacArm64 => $"CaseCraft-{Repository.Version}-osx-arm64.zip",
        Package.LinuxTrimmed => $"casecraft-{Repository.Version}-linux-x64-trimmed.tar.gz",
        _ => $"CaseCraft-{Repository.Version}-osx-x64.zip",
    });

    /// <summary>
    /// Why a package's test skips here, or null when it runs: a developer's `dotnet test` tests
    /// the packages once tools/package.sh has built them; under CI=true they must be there.
    /// </summary>
    public static string? SkipReason(Package package) => File.Exists(PathOf(package)) || DisplayAvailability.IsCi
        ? null
        : $"{Path.GetFileName(PathOf(package))} is not in dist/ (bash tools/package.sh builds it)";

    /// <summary>A program on the PATH, or why a test that needs it skips (never under CI=true).</summary>
    public static string? ToolSkipReason(string program, string debianPackage) =>
        DisplayAvailability.FindOnPath(program) != null || DisplayAvailability.IsCi
            ? null
            : $"{program} is not installed (apt-get install {debianPackage})";

    /// <summary>The folder of the .NET SDK that runs the tests (what the packages must do without).</summary>
    public static string SdkFolder()
    {
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h && File.Exists(h)
            ? h
            : Environment.ProcessPath ?? throw new InvalidOperationException("No dotnet host");
        var real = new FileInfo(host).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? host;
        return Path.GetDirectoryName(real)!;
    }
}

/// <summary>A test of a built package; skipped without it on a developer's machine, see <see cref="Packages.SkipReason"/>.</summary>
public sealed class PackageFactAttribute : FactAttribute
{
    public PackageFactAttribute(Package package) => Skip = Packages.SkipReason(package);
}

/// <summary>A package test that also needs a program, such as a validator.</summary>
public sealed class PackageToolFactAttribute : FactAttribute
{
    public PackageToolFactAttribute(Package package, string program, string debianPackage) =>
        Skip = Packages.SkipReason(package) ?? Packages.ToolSkipReason(program, debianPackage);
}

/// <summary>A package test that opens a window.</summary>
public sealed class PackageWindowFactAttribute : FactAttribute
{
    public PackageWindowFactAttribute(Package package) => Skip = Packages.SkipReason(package) ?? DisplayAvailability.SkipReason;
}

/// <summary>A table of package tests, one row per package.</summary>
public sealed class PackageTheoryAttribute : TheoryAttribute
{
    public PackageTheoryAttribute(params Package[] packages) =>
        Skip = packages.Select(Packages.SkipReason).FirstOrDefault(r => r != null);
}
