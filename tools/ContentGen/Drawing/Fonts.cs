/*
 * Finds a bold typeface by asking fc-match for a file path and loading that file. Any failure
 * along the way, from a missing tool to an unreadable font, ends in Skia's default typeface, so
 * callers get a typeface either way.
 */
using System.ComponentModel;
using System.Diagnostics;
using SkiaSharp;

namespace CaseCraft.ContentGen.Drawing;

/// <summary>
/// The dependency-free Skia build has no fontconfig, so the system font file is located with
/// <c>fc-match</c> and loaded by path, the same way the game finds its UI font.
/// </summary>
internal static class Fonts
{
    /// <summary>
    /// Filled on first use and then kept, even when it holds the default, so the search is not
    /// repeated.
    /// </summary>
    private static SKTypeface? _bold;

    public static SKTypeface Bold => _bold ??= Load("DejaVu Sans:bold");

    private static SKTypeface Load(string pattern)
    {
        string? file = FindFile(pattern);
        if (file is not null && File.Exists(file))
        {
            var typeface = SKTypeface.FromFile(file);
            if (typeface is not null)
            {
                Console.WriteLine($"font: {file}");
                return typeface;
            }
        }
        Console.WriteLine($"font: '{pattern}' not found, using the built-in default");
        return SKTypeface.Default;
    }

    private static string? FindFile(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The format makes fc-match print just the path instead of its usual font summary.
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                return null;
            string output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000) || process.ExitCode != 0)
                return null;
            return output.Length > 0 ? output : null;
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when fc-match cannot be started, for example because it is
            // not installed.
            return null;
        }
    }
}
