using System.Diagnostics;
using CaseCraft.Bench.Window;
using CaseCraft.Desktop.Hosting;

namespace CaseCraft.Bench.Startup;

/// <summary>
/// Start-up of the built executable to its first drawn frame: <c>dotnet CaseCraft.Desktop.dll
/// --frames 1 --data-dir NEW</c> as a child process, wall time from starting it to its exit
/// (the process exits right after showing frame 1). Each run gets a fresh data directory, so
/// every run is a first start. The same runs with --headless split off the window's share.
/// </summary>
internal static class StartupBench
{
    public const string Usage = """
        Usage: CaseCraft.Bench startup [--runs N] [--exe PATH]

          --runs N     runs of each kind (default 5)
          --exe PATH   the executable's dll (default: src/CaseCraft.Desktop/bin/Release/net10.0/CaseCraft.Desktop.dll of this repository)
        """;

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        int runs = 5;
        string? exe = null;
        for (int i = 0; i < args.Count; i++)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            if (args[i] == "--runs" && int.TryParse(value, out int n) && n > 0) { runs = n; i++; }
            else if (args[i] == "--exe" && value != null) { exe = Path.GetFullPath(value); i++; }
            else
            {
                error.WriteLine($"Unknown or incomplete option '{args[i]}'");
                error.WriteLine(Usage);
                return 2;
            }
        }
        exe ??= DefaultExecutable();
        if (exe == null || !File.Exists(exe))
        {
            error.WriteLine($"The executable is not built: {exe ?? "no repository found above " + AppContext.BaseDirectory} (dotnet build -c Release src/CaseCraft.Desktop)");
            return 1;
        }
        output.WriteLine($"executable: dotnet {exe}");
        output.WriteLine($"DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}");
        var window = Measure(exe, [], runs, output, error);
        var headless = Measure(exe, ["--headless"], runs, output, error);
        if (window == null || headless == null) return 1;
        output.WriteLine(Report.F($"start-up to exit after frame 1, window:   median {window.Median:0} ms over {window.Count} runs; goal < 1000 ms: {(window.Median < 1000 ? "within" : "OVER")}"));
        output.WriteLine(Report.F($"start-up to exit after frame 1, headless: median {headless.Median:0} ms over {headless.Count} runs"));
        return 0;
    }

    private static FrameStats? Measure(string exe, string[] extra, int runs, TextWriter output, TextWriter error)
    {
        var stats = new FrameStats("start-up", runs);
        string kind = extra.Length == 0 ? "window" : "headless";
        for (int run = 1; run <= runs; run++)
        {
            string dataDir = Path.Combine(Path.GetTempPath(), "casecraft-startup-" + Guid.NewGuid().ToString("N"));
            try
            {
                var start = new ProcessStartInfo("dotnet")
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    UseShellExecute = false,
                };
                foreach (string a in (string[])[exe, "--frames", "1", "--data-dir", dataDir, .. extra]) start.ArgumentList.Add(a);
                long t0 = Stopwatch.GetTimestamp();
                using var child = Process.Start(start)!;
                var stdout = child.StandardOutput.ReadToEndAsync();
                var stderr = child.StandardError.ReadToEndAsync();
                child.WaitForExit();
                double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                if (child.ExitCode != 0)
                {
                    error.WriteLine($"{kind} run {run} exited with {child.ExitCode}: {stderr.Result.Trim()}");
                    return null;
                }
                stats.Add(ms);
                output.WriteLine(Report.F($"  {kind} run {run}: {ms:0} ms"));
            }
            finally
            {
                try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
        }
        return stats;
    }

    private static string? DefaultExecutable()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CaseCraft.sln")))
                return Path.Combine(dir.FullName, "src", "CaseCraft.Desktop", "bin", "Release", "net10.0", "CaseCraft.Desktop.dll");
        return null;
    }
}
