using System.Globalization;
using CaseCraft.Engine.Logging;

namespace CaseCraft.Engine.Storage;

/// <summary>
/// One file the game keeps its state in (the stored preferences, the saved game): read with a
/// bound, moved aside when unreadable, replaced atomically, and never overwritten while an
/// unreadable copy could not be moved out of the way. Each outcome that needs attention writes
/// one log line; nothing here throws for a file's sake.
/// </summary>
public sealed class StoredFile
{
    /// <summary>Larger files are not state this game wrote; they are treated as unreadable.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    private readonly LogSink _log;
    private bool _writeFailing;
    private bool _leftoversChecked;

    /// <param name="noun">What the file holds, for log lines: "stored preferences", "the saved game".</param>
    public StoredFile(string path, string noun, LogSink log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(noun);
        ArgumentNullException.ThrowIfNull(log);
        Path = System.IO.Path.GetFullPath(path);
        Noun = noun;
        _log = log;
    }

    public string Path { get; }
    public string Noun { get; }

    /// <summary>True from a failed write until one works again.</summary>
    public bool WriteFailing => _writeFailing;

    /// <summary>Set when an unreadable file stayed in place; writes leave it alone until it is deleted.</summary>
    public bool KeepsUnreadableFile { get; private set; }

    /// <summary>
    /// The file's bytes; null when it is missing (a null <paramref name="problem"/>) or cannot be
    /// read as this kind of file (FIFOs, devices, folders, oversized files). The first read also
    /// removes temporary files that interrupted writes left behind.
    /// </summary>
    public byte[]? Read(out string? problem)
    {
        if (!_leftoversChecked)
        {
            _leftoversChecked = true;
            RemoveLeftovers();
        }
        return FileProbe.ReadBounded(Path, MaxBytes, out problem);
    }

    /// <summary>Moves the unreadable file aside as "NAME.unreadable-&lt;UTC time&gt;" and says so in one line.</summary>
    /// <param name="consequence">What the game does instead, e.g. "starting empty".</param>
    public void SetAside(string problem, string consequence)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{Path}.unreadable-{stamp}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{Path}.unreadable-{stamp}-{n}";
        string outcome;
        try
        {
            File.Move(Path, aside);
            outcome = $"the file was moved aside as {aside}";
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            KeepsUnreadableFile = true;
            outcome = $"the file could not be moved aside ({e.Message}) and will not be overwritten";
        }
        _log.Warning($"{char.ToUpperInvariant(Noun[0])}{Noun[1..]} file {Path} is unreadable ({problem}); {consequence}, {outcome}");
    }

    /// <summary>
    /// Replaces the file with <paramref name="data"/>. While writes keep failing (a data directory
    /// that cannot be made, a full disk) only the first failure is logged, and one line says when
    /// writing works again.
    /// </summary>
    public bool Write(byte[] data)
    {
        if (KeepsUnreadableFile) return false;
        try
        {
            AtomicFile.WriteAllBytes(Path, data);
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            if (!_writeFailing)
                _log.Warning($"Could not write {Noun} to {Path}: {e.Message}; changes are kept for this session only");
            _writeFailing = true;
            return false;
        }
        if (_writeFailing) _log.Info($"Writing {Noun} to {Path} works again");
        _writeFailing = false;
        return true;
    }

    /// <summary>Deletes the file if there is one (an unreadable one kept in place too).</summary>
    public void Delete()
    {
        try
        {
            if (File.Exists(Path)) File.Delete(Path);
            KeepsUnreadableFile = false;
        }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            _log.Warning($"Could not delete {Noun} {Path}: {e.Message}");
        }
    }

    // A kill between creating the temporary file and renaming it leaves one behind; only names
    // of our own pattern for this file are touched.
    private void RemoveLeftovers()
    {
        string? directory = System.IO.Path.GetDirectoryName(Path);
        if (directory == null) return;
        int removed = AtomicFile.RemoveAll(AtomicFile.Leftovers(directory, System.IO.Path.GetFileName(Path)));
        if (removed > 0)
            _log.Info($"Removed {removed} temporary file{(removed == 1 ? "" : "s")} that interrupted writes of {Path} left behind");
    }
}
