using System.Diagnostics;

namespace CaseCraft.Bench.Startup;

/// <summary>
/// A packaged Linux build (casecraft-VERSION-linux-x64.tar.gz, as tools/package.sh makes it)
/// unpacked into a new temporary folder for the length of a benchmark, started by its own
/// launcher as a player starts it; the folder goes when this is disposed of.
/// </summary>
internal sealed class UnpackedPackage : IDisposable
{
    private readonly string _folder;

    private UnpackedPackage(string folder, string launcher)
    {
        _folder = folder;
        Launcher = launcher;
    }

    /// <summary>The package's ./casecraft.</summary>
    public string Launcher { get; }

    /// <summary>The newest Linux archive in the repository's dist/ folder (the trimmed one excluded); null without one.</summary>
    public static string? NewestInDist()
    {
        string? dist = ChildRun.InRepository("dist");
        if (dist == null || !Directory.Exists(dist)) return null;
        return new DirectoryInfo(dist).GetFiles("casecraft-*-linux-x64.tar.gz").OrderByDescending(f => f.LastWriteTimeUtc).FirstOrDefault()?.FullName;
    }

    /// <summary>Unpacks the archive; null with the reason when it cannot be.</summary>
    public static UnpackedPackage? Unpack(string archive, out string? error)
    {
        string folder = Path.Combine(Path.GetTempPath(), "casecraft-package-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var tar = new ProcessStartInfo("tar") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string a in new[] { "-xzf", archive, "-C", folder }) tar.ArgumentList.Add(a);
        using (var p = Process.Start(tar)!)
        {
            string stderr = p.StandardError.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode != 0)
            {
                Directory.Delete(folder, recursive: true);
                error = $"tar could not unpack {archive}: {stderr.Trim()}";
                return null;
            }
        }
        string? launcher = Directory.GetDirectories(folder).Select(d => Path.Combine(d, "casecraft")).FirstOrDefault(File.Exists);
        if (launcher == null)
        {
            Directory.Delete(folder, recursive: true);
            error = $"{archive} has no folder with a casecraft launcher";
            return null;
        }
        error = null;
        return new UnpackedPackage(folder, launcher);
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
