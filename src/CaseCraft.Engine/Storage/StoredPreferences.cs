using System.Text.Json;
using CaseCraft.Engine.Logging;

namespace CaseCraft.Engine.Storage;

/// <summary>
/// The runtime's stored preferences: small int, float and string values by key, written to disk on
/// every change so they survive a kill. A key holds one kind at a time; reading it as another kind
/// gives the default.
/// </summary>
/// <remarks>
/// File format, keys in ordinal order so the file only changes where a value did:
/// <code>
/// {
///   "ints": { "music": 1 },
///   "floats": { "volume": 0.5, "broken": "NaN" },
///   "strings": { "name": "Ann" }
/// }
/// </code>
/// Floats that are not finite are written as the strings "NaN", "Infinity" and "-Infinity".
/// Unknown top-level members are ignored. A value that does not fit its section (a 1.5 among the
/// ints), or a section that is not an object, is skipped with one log line and the rest loads,
/// so one bad value never costs the player the settings and claims beside it. A file that is not
/// a JSON object at all is unreadable: it is moved aside (never overwritten) and the store starts
/// empty. Text with an unpaired surrogate escape reads with U+FFFD in its place.
/// </remarks>
public sealed class StoredPreferences
{
    /// <summary>The file's name in the data directory.</summary>
    public const string FileName = "prefs.json";

    private const string Ints = "ints", Floats = "floats", Strings = "strings";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private readonly LogSink _log;
    private readonly StoredFile _file;

    public StoredPreferences(string filePath, LogSink log)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(log);
        _file = new StoredFile(filePath, "stored preferences", log);
        _log = log;
        Load();
    }

    public string FilePath => _file.Path;

    /// <summary>True while the file cannot be written (the values are then kept for this session only).</summary>
    public bool WritesFailing
    {
        get { lock (_gate) return _file.WriteFailing; }
    }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, StoredJson.WellFormed(value ?? string.Empty));

    /// <summary>
    /// Sets several int values with one write of the file; none when every key already holds its
    /// value. True when something changed.
    /// </summary>
    public bool SetInts(params ReadOnlySpan<(string Key, int Value)> values)
    {
        lock (_gate)
        {
            bool changed = false;
            foreach (var (key, value) in values)
            {
                string stored = Key(key);
                if (_values.TryGetValue(stored, out var old) && old.Equals(value)) continue;
                _values[stored] = value;
                changed = true;
            }
            if (changed) SaveLocked();
            return changed;
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(Key(key));
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (_values.Remove(Key(key))) SaveLocked();
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            SaveLocked();
        }
    }

    /// <summary>Writes the file now. Changes are saved as they happen; this is for callers that want to be explicit.</summary>
    public void Save()
    {
        lock (_gate) SaveLocked();
    }

    private T Get<T>(string key, T defaultValue)
    {
        lock (_gate) return _values.TryGetValue(Key(key), out var value) && value is T typed ? typed : defaultValue;
    }

    private void Set(string key, object value)
    {
        lock (_gate)
        {
            string stored = Key(key);
            // Storing the value a key already holds changes nothing, so the file is not rewritten.
            if (_values.TryGetValue(stored, out var old) && old.Equals(value)) return;
            _values[stored] = value;
            SaveLocked();
        }
    }

    // Keys and texts are kept as the file will hold them (an unpaired surrogate becomes U+FFFD),
    // so a value reads the same before and after a restart.
    private static string Key(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return StoredJson.WellFormed(key);
    }

    private void SaveLocked() => _file.Write(Encode(_values));

    /// <summary>The file's bytes for these values.</summary>
    internal static byte[] Encode(IReadOnlyDictionary<string, object> values) => StoredJson.ToBytes(writer =>
    {
        var keys = values.Keys.Order(StringComparer.Ordinal).ToList();
        writer.WriteStartObject();
        writer.WriteStartObject(Ints);
        foreach (var key in keys)
            if (values[key] is int i) writer.WriteNumber(key, i);
        writer.WriteEndObject();
        writer.WriteStartObject(Floats);
        foreach (var key in keys)
        {
            if (values[key] is not float f) continue;
            if (float.IsFinite(f)) writer.WriteNumber(key, f);
            else writer.WriteString(key, StoredJson.NonFiniteName(f));
        }
        writer.WriteEndObject();
        writer.WriteStartObject(Strings);
        foreach (var key in keys)
            if (values[key] is string s) writer.WriteString(key, s);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }, endWithNewline: true);

    private void Load()
    {
        byte[]? bytes = _file.Read(out string? problem);
        if (bytes == null)
        {
            if (problem != null) _file.SetAside(problem, "starting empty");
            return;
        }
        var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
        var skipped = new List<string>();
        int repaired = 0;
        problem = Decode(bytes, loaded, skipped, ref repaired);
        if (problem != null)
        {
            _file.SetAside(problem, "starting empty");
            return;
        }
        foreach (var misfit in skipped)
            _log.Warning($"Stored preferences {FilePath}: {misfit}; it is skipped and the rest is kept");
        if (repaired > 0) _log.Warning(StoredJson.RepairedLine($"Stored preferences {FilePath}", repaired));
        foreach (var (key, value) in loaded) _values[key] = value;
    }

    private static string? Decode(byte[] bytes, Dictionary<string, object> into, List<string> skipped, ref int repaired)
    {
        using var document = StoredJson.ParseObject(bytes, out string? problem);
        if (document == null) return problem;
        foreach (var section in document.RootElement.EnumerateObject())
        {
            string sectionName = StoredJson.ReadName(section, ref repaired);
            if (sectionName is not (Ints or Floats or Strings)) continue;
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                skipped.Add($"'{sectionName}' is not an object");
                continue;
            }
            foreach (var entry in section.Value.EnumerateObject())
            {
                string key = StoredJson.ReadName(entry, ref repaired);
                if (ReadEntry(sectionName, entry.Value, ref repaired) is { } value) into[key] = value;
                else skipped.Add($"'{sectionName}.{key}' does not hold a value of that kind");
            }
        }
        return null;
    }

    private static object? ReadEntry(string section, JsonElement value, ref int repaired)
    {
        switch (section)
        {
            case Ints:
                return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i) ? i : null;
            case Floats:
                if (value.ValueKind == JsonValueKind.Number)
                    return value.TryGetSingle(out float f) && float.IsFinite(f) ? f : null;
                return value.ValueKind == JsonValueKind.String && StoredJson.ParseNonFinite(StoredJson.ReadText(value, ref repaired)) is double d
                    ? (float)d : null;
            default:
                return value.ValueKind == JsonValueKind.String ? StoredJson.ReadText(value, ref repaired) : null;
        }
    }
}
