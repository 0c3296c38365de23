namespace CaseCraft.Engine.Logging;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The runtime's log: plain text lines to stderr (optional), to Player.log in the data
/// directory (when one is set), and kept in memory so tests can read what was said.
/// </summary>
public sealed class LogSink
{
    private readonly List<LogLine> _lines = new();
    private readonly object _gate = new();
    private string? _filePath;
    private bool _fileBroken;

    public LogSink(bool echoToStderr = true) => EchoToStderr = echoToStderr;

    public bool EchoToStderr { get; set; }

    /// <summary>Lines said so far, oldest first (a copy).</summary>
    public IReadOnlyList<LogLine> Lines { get { lock (_gate) return _lines.ToArray(); } }

    public const string FileName = "Player.log";

    /// <summary>The log of the run before, kept beside the new one: the one a bug report wants.</summary>
    public const string PreviousFileName = "Player-prev.log";

    /// <summary>
    /// Starts a fresh Player.log in the given directory, first moving the last run's to
    /// Player-prev.log (replacing the one before it); later lines are appended.
    /// </summary>
    public void AttachFile(string directory)
    {
        lock (_gate)
        {
            _filePath = Path.Combine(directory, FileName);
            _fileBroken = false;
            string? notKept = null;
            try
            {
                if (File.Exists(_filePath)) File.Move(_filePath, Path.Combine(directory, PreviousFileName), overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { notKept = e.Message; }
            try { File.WriteAllText(_filePath, string.Empty); }
            catch (Exception e) { FileFailed(e); }
            if (notKept != null) Warning($"The last run's {FileName} could not be kept as {PreviousFileName} ({notKept})");
        }
    }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public bool Contains(string fragment)
    {
        lock (_gate) return _lines.Exists(l => l.Text.Contains(fragment, StringComparison.Ordinal));
    }

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        string formatted = level switch
        {
            LogLevel.Warning => "Warning: " + text,
            LogLevel.Error => "Error: " + text,
            _ => text,
        };
        lock (_gate)
        {
            _lines.Add(line);
            if (EchoToStderr) Console.Error.WriteLine(formatted);
            if (_filePath != null && !_fileBroken)
            {
                try { File.AppendAllText(_filePath, formatted + "\n"); }
                catch (Exception e) { FileFailed(e); }
            }
        }
    }

    private void FileFailed(Exception e)
    {
        _fileBroken = true;
        var text = $"Player.log cannot be written ({e.Message}); logging to stderr only";
        _lines.Add(new LogLine(LogLevel.Warning, text));
        Console.Error.WriteLine("Warning: " + text);
    }
}
