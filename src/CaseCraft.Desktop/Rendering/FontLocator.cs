/*
 * Runs fc-match as a child process and returns the path it prints, provided the exit code is zero
 * and the file exists. A program that cannot be started, or one still running after five seconds,
 * gives null.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace CaseCraft.Desktop.Rendering;

/// <summary>Finds a system font file through fontconfig.</summary>
internal static class FontLocator
{
    public const string PreferredFamily = "DejaVu Sans";

    /// <summary>The file fontconfig picks for the family, or null when fontconfig is missing or finds nothing.</summary>
    public static string? Find(string family = PreferredFamily)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(family);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return null;
            // Reading starts before the wait, so the child cannot stall on a full output pipe and
            // a blocking read cannot outlast the time limit.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }
            string path = output.Result.Trim();
            return process.ExitCode == 0 && path.Length > 0 && File.Exists(path) ? path : null;
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when the fc-match executable is not found.
            return null;
        }
    }
}
