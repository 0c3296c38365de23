using System.Globalization;
using System.Security;
using System.Security.Cryptography;
using System.Text;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Game.State;

/// <summary>
/// Writes <see cref="SaveData.Instance"/> to SavedGame.json in the data directory, reads it back
/// and deletes it. Every save replaces the whole file atomically and stamps
/// <see cref="SaveData.hashOfSaveData"/> first; the stamp is never checked on load.
/// </summary>
/// <remarks>
/// Nothing here throws or shows anything to the player. A file that cannot be read or parsed
/// leaves the record as it is in memory and is moved aside as
/// SavedGame.json.unreadable-&lt;UTC time&gt;, so the next save writes a fresh file and the bad one
/// is kept; a member of the wrong JSON type is skipped and the rest loads; a failed write leaves
/// the previous file whole. Each of these writes one log line.
/// </remarks>
public static class VidivOdir_SaveLoad
{
    public const string FileName = "SavedGame.json";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The save file of the current runtime, fixed on first use.</summary>
    public static string filePath => Location.Path;

    private static SaveFileLocation Location =>
        Runtime.Current.Singleton(() => new SaveFileLocation(Path.Combine(Runtime.Current.DataPath, FileName)));

    public static void SaveProgress()
    {
        var data = SaveData.Instance;
        var hashRecord = new SaveData(data.LevelsUnlocked, data.Coins, data.Players, data.DiyMobileMode1, data.DiyMobileMode2);
        data.hashOfSaveData = HashGenerator(PublicFieldJson.Serialize(hashRecord));

        var location = Location;
        var log = Runtime.Current.Log;
        if (location.KeepsUnreadableFile)
        {
            log.Warning($"Progress not saved: {location.Path} is an unreadable saved game that could not be moved aside, and it is not overwritten");
            return;
        }
        AtomicFile.TryWriteAllText(location.Path, PublicFieldJson.Serialize(data), log, "the saved game");
    }

    public static void LoadProgress()
    {
        var location = Location;
        string path = location.Path;
        if (!File.Exists(path))
        {
            SaveProgress();
            return;
        }

        string? text = TryRead(path, out string? problem);
        if (text == null && problem == null)
        {
            // Gone between the check and the read: the same as a first start.
            SaveProgress();
            return;
        }
        if (text != null) problem = Apply(text, SaveData.Instance);
        if (problem != null) SetAside(location, problem);
        Debug.Log(path);
    }

    /// <summary>SHA-256 of the text's UTF-8 bytes as 64 lowercase hexadecimal digits.</summary>
    public static string HashGenerator(string saveContent) =>
        Convert.ToHexStringLower(SHA256.HashData(Utf8NoBom.GetBytes(saveContent)));

    /// <summary>Deletes the save file if there is one; the record in memory stays as it is.</summary>
    public static void DeleteProgress()
    {
        var location = Location;
        try
        {
            if (File.Exists(location.Path)) File.Delete(location.Path);
            location.KeepsUnreadableFile = false;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Runtime.Current.Log.Warning($"Could not delete the saved game {location.Path}: {e.Message}");
        }
    }

    private static string? TryRead(string path, out string? problem)
    {
        problem = null;
        try
        {
            return File.ReadAllText(path, StrictUtf8);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        // Invalid UTF-8 counts as unreadable (DecoderFallbackException is an ArgumentException).
        catch (Exception e) when (IsFileFailure(e))
        {
            problem = e.Message;
            return null;
        }
    }

    // Members that do not fit are skipped by the reader with a line each, which go to the game's
    // log; a text that is not a JSON object leaves the record untouched and is reported once, by
    // the caller.
    private static string? Apply(string text, SaveData record)
    {
        var lines = new LogSink(echoToStderr: false);
        bool applied = PublicFieldJson.Populate(text, record, lines);
        if (!applied)
            return lines.Lines.Count > 0 ? lines.Lines[0].Text : "it is not a JSON object";
        var log = Runtime.Current.Log;
        foreach (var line in lines.Lines) log.Write(line.Level, line.Text);
        return null;
    }

    private static void SetAside(SaveFileLocation location, string problem)
    {
        string path = location.Path;
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.unreadable-{stamp}";
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{path}.unreadable-{stamp}-{n}";
        string outcome;
        try
        {
            File.Move(path, aside);
            outcome = $"it was moved aside as {aside}";
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            location.KeepsUnreadableFile = true;
            outcome = $"it could not be moved aside ({e.Message}) and will not be overwritten";
        }
        Runtime.Current.Log.Warning($"Saved game {path} is unreadable ({problem}); the progress in memory is kept, {outcome}");
    }

    private static bool IsFileFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or SecurityException;

    /// <summary>The save file's path and state for one runtime.</summary>
    private sealed class SaveFileLocation(string path)
    {
        public string Path { get; } = path;

        /// <summary>Set when an unreadable file stayed where it was; saves leave it alone until it is deleted.</summary>
        public bool KeepsUnreadableFile { get; set; }
    }
}
