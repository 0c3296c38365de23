using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace CaseCraft.Desktop.Tests.Support;

/// <summary>
/// The X display the window tests run on: the session's own when DISPLAY is set, else a private
/// Xvfb started for the test run on a free display number, once it accepts a client. Without
/// Xvfb the tests skip, except under CI=true, where they fail.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    // Far from the numbers desktops and hand-started servers use.
    private const int FirstNumber = 120;
    private const int Tries = 40;

    private readonly Process? _xvfb;

    public XvfbDisplay()
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }
        if (DisplayAvailability.XvfbPath == null)
        {
            Problem = "Xvfb is not installed (apt-get install xvfb) and DISPLAY is unset: the window tests cannot run";
            return;
        }
        int start = FirstNumber + Environment.ProcessId % 200;
        for (int n = start; n < start + Tries && Display == null; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock")) continue;
            var xvfb = TryStart(n);
            if (xvfb == null) continue;
            _xvfb = xvfb;
            Display = ":" + n;
        }
        Problem ??= Display == null ? $"Xvfb did not start on any of displays :{start} to :{start + Tries - 1}" : null;
    }

    /// <summary>The DISPLAY value for child processes; null when there is none (see <see cref="Problem"/>).</summary>
    public string? Display { get; }

    public string? Problem { get; private set; }

    /// <summary>The display, or a failure that says why there is none.</summary>
    public string Require()
    {
        Assert.True(Display != null, Problem);
        return Display!;
    }

    /// <summary>Starts Xvfb on :n and waits until a client can connect; null if it exits or never answers.</summary>
    private Process? TryStart(int n)
    {
        var start = new ProcessStartInfo(DisplayAvailability.XvfbPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -noreset: by default the server resets when its last client leaves, and a window opened during
        // the reset is refused, which is exactly what one test after another does.
        foreach (var a in new[] { ":" + n, "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(a);
        Process xvfb;
        try
        {
            xvfb = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        }
        catch (Win32Exception e)
        {
            Problem = "Xvfb could not be started: " + e.Message;
            return null;
        }
        xvfb.OutputDataReceived += (_, _) => { };
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginOutputReadLine();
        xvfb.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(15))
        {
            if (xvfb.HasExited) break; // the number was taken after all
            if (CanConnect(":" + n)) return xvfb;
            Thread.Sleep(50);
        }
        Stop(xvfb);
        return null;
    }

    private static unsafe bool CanConnect(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return File.Exists("/tmp/.X11-unix/X" + display.TrimStart(':'));
        try
        {
            var open = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            IntPtr name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                IntPtr connection = open(name);
                if (connection == IntPtr.Zero) return false;
                close(connection);
                return true;
            }
            finally
            {
                Marshal.FreeCoTaskMem(name);
            }
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    /// <summary>Ends Xvfb with SIGTERM, so it removes its lock file and socket; SIGKILL only if it hangs.</summary>
    private static void Stop(Process xvfb)
    {
        try
        {
            if (!xvfb.HasExited)
            {
                kill(xvfb.Id, SigTerm);
                if (!xvfb.WaitForExit(5000)) xvfb.Kill();
            }
            xvfb.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        xvfb.Dispose();
    }

    private const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    public void Dispose()
    {
        if (_xvfb != null) Stop(_xvfb);
    }
}

[CollectionDefinition(Name)]
public sealed class DisplayCollection : ICollectionFixture<XvfbDisplay>
{
    public const string Name = "display";
}
