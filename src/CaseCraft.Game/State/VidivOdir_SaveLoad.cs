using System.Security.Cryptography;
using System.Text;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;
using CaseCraft.Engine.Storage;

namespace CaseCraft.Game.State;

/// <summary>
/// Writes <see cref="SaveData.Instance"/> to SavedGame.json in the data directory when it changed
/// (once a frame at most, see <see cref="SavedGameFile"/>), reads it back and deletes it. Every save replaces the whole file atomically and stamps
/// <see cref="SaveData.hashOfSaveData"/> first; the stamp is never checked on load.
/// </summary>
/// <remarks>
/// Nothing here throws. A failed write (a full disk) leaves the previous file whole, returns false
/// and puts up <see cref="SaveNotice"/> once until a save works again; it is the only outcome the
/// player is told of, since what they just did is not kept. A file that cannot be read or parsed
/// (or is a FIFO, a device, or larger than <see cref="StoredFile.MaxBytes"/>) leaves the record
/// as it is in memory and is moved aside as SavedGame.json.unreadable-&lt;UTC time&gt;, so the
/// next save writes a fresh file and the bad one is kept; a member of the wrong JSON type (or a
/// list longer than <see cref="PublicFieldJson.MaxListLength"/>) is skipped and the rest loads; a
/// failed write leaves the previous file whole. Each of these writes one log line.
/// </remarks>
public static class VidivOdir_SaveLoad
{
    public const string FileName = "SavedGame.json";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The save file of the current runtime, fixed on first use.</summary>
    public static string filePath => Stored.Path;

    private static StoredFile Stored => SavedGameFile.Current.Stored;

    /// <summary>
    /// Writes the record now if it holds a change the file does not (see <see cref="SavedGameFile"/>):
    /// stamps it and replaces the file whole. The end of each frame and the end of the game call
    /// this; game code marks its change instead, and calls this only where it must know the
    /// outcome before it goes on (a prize is taken back when it cannot be kept). True when the file
    /// holds the record; false (the notice up, one log line) when it could not be written.
    /// </summary>
    public static bool SaveProgress()
    {
        var file = SavedGameFile.Current;
        if (!file.Unsaved) return true;
        var data = SaveData.Instance;
        var hashRecord = new SaveData(data.LevelsUnlocked, data.Coins, data.Players, data.DiyMobileMode1, data.DiyMobileMode2);
        data.hashOfSaveData = HexDigest(PublicFieldJson.SerializeToUtf8Bytes(hashRecord));
        if (file.Write(PublicFieldJson.SerializeToUtf8Bytes(data)))
        {
            SaveNotice.SaveWorked();
            return true;
        }
        SaveNotice.SaveFailed();
        return false;
    }

    /// <summary>
    /// Reads the file onto the record; without a file the record held in memory is marked, so the
    /// end of the frame writes it as the new file.
    /// </summary>
    public static void LoadProgress()
    {
        var file = Stored;
        byte[]? content = file.Read(out string? problem);
        if (content == null && problem == null)
        {
            SaveData.Instance.MarkChanged();
            return;
        }
        if (content != null) problem = Apply(content, SaveData.Instance);
        if (problem != null) file.SetAside(problem, "the progress in memory is kept");
        Debug.Log(file.Path);
    }

    /// <summary>SHA-256 of the text's UTF-8 bytes as 64 lowercase hexadecimal digits.</summary>
    public static string HashGenerator(string saveContent) => HexDigest(Utf8NoBom.GetBytes(saveContent));

    /// <summary>Deletes the save file if there is one; the record in memory stays as it is.</summary>
    public static void DeleteProgress() => Stored.Delete();

    private static string HexDigest(byte[] content) => Convert.ToHexStringLower(SHA256.HashData(content));

    // Members that do not fit are skipped by the reader with a line each, which go to the game's
    // log; a text that is not a JSON object leaves the record untouched and is reported once, by
    // the caller.
    private static string? Apply(byte[] content, SaveData record)
    {
        var lines = new LogSink(echoToStderr: false);
        bool applied = PublicFieldJson.Populate(content, record, lines);
        if (!applied)
            return lines.Lines.Count > 0 ? lines.Lines[0].Text : "it is not a JSON object";
        var log = Runtime.Current.Log;
        foreach (var line in lines.Lines) log.Write(line.Level, line.Text);
        ReadNullPlayersAsDefaults(content, record, log);
        return null;
    }

    // A null entry of Players would read as a fresh, locked entry, and a collection that is open
    // from the start (the Runway style) could then never open; it reads as the entry the screens
    // would have added for it.
    private static void ReadNullPlayersAsDefaults(byte[] content, SaveData record, LogSink log)
    {
        using var document = System.Text.Json.JsonDocument.Parse(content.AsMemory(content.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0));
        if (!document.RootElement.TryGetProperty(nameof(SaveData.Players), out var players)
            || players.ValueKind != System.Text.Json.JsonValueKind.Array) return;
        int index = 0;
        foreach (var entry in players.EnumerateArray())
        {
            if (entry.ValueKind == System.Text.Json.JsonValueKind.Null && index < record.Players.Count)
            {
                bool locked = index >= SharedCollections.Characters.Count || SharedCollections.Characters[index].Kind != SharedCollections.Unlock.Open;
                record.Players[index] = new PlayerProps { isLocked = locked };
                log.Warning($"Saved game: entry {index} of Players is null; it reads as its collection's default ({(locked ? "locked" : "open")})");
            }
            index++;
        }
    }
}
