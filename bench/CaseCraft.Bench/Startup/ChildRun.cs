using System.Diagnostics;
using CaseCraft.Desktop.Hosting;

namespace CaseCraft.Bench.Startup;

/// <summary>
/// One whole-process run of a program that prints the "first frame shown" line: the wall time
/// from starting it to the arrival of that line, and to its exit. A <c>.dll</c> is started through
/// <c>dotnet</c>, anything else (a packaged launcher) as it is.
/// </summary>
internal static class ChildRun
{
    public readonly record struct Result(int ExitCode, double FirstFrameMs, double ExitMs, string Error)
    {
        public bool Shown => FirstFrameMs > 0;
    }

    public static ProcessStartInfo StartInfo(string program, IEnumerable<string> arguments)
    {
        bool dll = program.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var start = new ProcessStartInfo(dll ? "dotnet" : program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (dll) start.ArgumentList.Add(program);
        foreach (string a in arguments) start.ArgumentList.Add(a);
        return start;
    }

    public static Result Run(string program, IEnumerable<string> arguments)
    {
        using var child = new Process { StartInfo = StartInfo(program, arguments) };
        long shown = 0;
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null && e.Data.StartsWith(RunStats.FirstFrameLine, StringComparison.Ordinal)) Interlocked.CompareExchange(ref shown, Stopwatch.GetTimestamp(), 0);
        };
        long t0 = Stopwatch.GetTimestamp();
        child.Start();
        child.BeginOutputReadLine();
        var stderr = child.StandardError.ReadToEndAsync();
        child.WaitForExit();
        double exitMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        double firstMs = shown == 0 ? 0 : (shown - t0) * 1000.0 / Stopwatch.Frequency;
        return new Result(child.ExitCode, firstMs, exitMs, stderr.Result.Trim());
    }

    public static string LoadAverage()
    {
        try { return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
    }

    /// <summary>
    /// The game's and the bare program's dlls, the given paths or else this repository's Release
    /// builds; false, with how to build them told on <paramref name="error"/>, when one is missing.
    /// </summary>
    public static bool TryLocate([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] ref string? exe, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] ref string? bare, TextWriter error)
    {
        exe ??= InRepository("src", "CaseCraft.Desktop", "bin", "Release", "net10.0", "CaseCraft.Desktop.dll");
        bare ??= InRepository("bench", "CaseCraft.BareWindow", "bin", "Release", "net10.0", "CaseCraft.BareWindow.dll");
        if (exe != null && File.Exists(exe) && bare != null && File.Exists(bare)) return true;
        error.WriteLine($"Build the game and the bench first (dotnet build -c Release src/CaseCraft.Desktop; dotnet build -c Release bench/CaseCraft.Bench): {exe}, {bare}");
        return false;
    }

    /// <summary>A file of this repository's build output, from the repository above the bench's own folder; null outside one.</summary>
    public static string? InRepository(params string[] parts)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CaseCraft.sln")))
                return Path.Combine([dir.FullName, .. parts]);
        return null;
    }
}
