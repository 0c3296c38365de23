using System.Diagnostics;
using System.Text;

namespace CaseCraft.Desktop.Tests.Support;

/// <summary>A started child process whose output is collected while it runs.</summary>
public sealed class ChildProcess : IDisposable
{
    public sealed record Result(int ExitCode, string Output, string Error)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout ---\n{Output}\n--- stderr ---\n{Error}";
    }

    private readonly Process _process;
    /// <summary>
    /// Filled by event handlers on other threads, so each access locks the builder it touches.
    /// </summary>
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();
    private readonly string _what;

    /// <summary>
    /// Starts the program by argument list, in <paramref name="workingDirectory"/> (default: the
    /// tests' folder); environment entries with a null value are removed.
    /// </summary>
    public ChildProcess(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? workingDirectory = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? AppContext.BaseDirectory,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        _what = $"{Path.GetFileName(program)} {string.Join(' ', start.ArgumentList)}";
        _process = Process.Start(start) ?? throw new InvalidOperationException("Could not start " + _what);
        _process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (_output) _output.AppendLine(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_error) _error.AppendLine(e.Data); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        _process.StandardInput.Close();
    }

    /// <summary>What the child has written to its standard error so far.</summary>
    public string ErrorSoFar
    {
        get { lock (_error) return _error.ToString(); }
    }

    /// <summary>The child's process id (what its X window gives as _NET_WM_PID).</summary>
    public int Id => _process.Id;

    /// <summary>Waits until the child has written <paramref name="fragment"/> to its standard error (or output); fails the test after the limit.</summary>
    public void WaitFor(string fragment, bool onError = true, int limitSeconds = 60)
    {
        var text = onError ? _error : _output;
        var clock = Stopwatch.StartNew();
        while (true)
        {
            lock (text)
                if (text.ToString().Contains(fragment, StringComparison.Ordinal)) return;
            if (_process.HasExited || clock.Elapsed > TimeSpan.FromSeconds(limitSeconds))
                lock (_output) lock (_error) Assert.Fail($"{_what} wrote no '{fragment}'\n--- stdout ---\n{_output}\n--- stderr ---\n{_error}");
            Thread.Sleep(20);
        }
    }

    /// <summary>Sends the child a signal by name ("INT", "TERM"), as a shell's Ctrl+C or a service manager would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-s", name, Id.ToString(System.Globalization.CultureInfo.InvariantCulture) } })!;
        kill.WaitForExit();
        Assert.True(kill.ExitCode == 0, $"kill -s {name} failed");
    }

    /// <summary>Waits for the end; a child still running after the limit is killed and fails the test.</summary>
    public Result WaitForExit(int limitSeconds = 120)
    {
        if (!_process.WaitForExit(TimeSpan.FromSeconds(limitSeconds)))
        {
            // Takes the child's own children too. Assert.Fail then throws, with the errors
            // collected so far, so no Result is returned.
            _process.Kill(entireProcessTree: true);
            lock (_error) Assert.Fail($"{_what} did not end within {limitSeconds} s\n{_error}");
        }
        // The wait with a limit can return before the last output events have arrived; this one
        // also waits for both streams to end, so the texts are complete.
        _process.WaitForExit();
        lock (_output) lock (_error) return new Result(_process.ExitCode, _output.ToString(), _error.ToString());
    }

    public void Dispose()
    {
        try
        {
            // Does nothing after a normal WaitForExit; it matters when a test leaves early.
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException) { }
        _process.Dispose();
    }
}
