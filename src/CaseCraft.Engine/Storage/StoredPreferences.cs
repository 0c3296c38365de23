using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using CaseCraft.Engine.Core;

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
/// Unknown top-level members are ignored; anything else that does not fit makes the whole file
/// unreadable, and it is then moved aside (never overwritten) and the store starts empty.
/// </remarks>
public sealed class StoredPreferences
{
    private const string Ints = "ints", Floats = "floats", Strings = "strings";

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private readonly LogSink _log;
    private bool _writeFailing;

    public StoredPreferences(string filePath, LogSink log)
    {
        ArgumentNullException.ThrowIfNull(filePath);
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        Load();
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? string.Empty);

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.Remove(key)) SaveLocked();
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
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values[key] = value;
            SaveLocked();
        }
    }

    // While writes keep failing (a data directory that cannot be made, a full disk) only the first
    // failure is logged; the values stay in memory for the rest of the session.
    private void SaveLocked()
    {
        try
        {
            AtomicFile.WriteAllBytes(FilePath, Encode());
            _writeFailing = false;
        }
        catch (Exception e) when (AtomicFile.IsWriteFailure(e))
        {
            if (!_writeFailing)
                _log.Warning($"Could not write stored preferences to {FilePath}: {e.Message}; changes are kept for this session only");
            _writeFailing = true;
        }
    }

    private byte[] Encode()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions
        {
            Indented = true,
            NewLine = "\n",
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }))
        {
            var keys = _values.Keys.Order(StringComparer.Ordinal).ToList();
            writer.WriteStartObject();
            writer.WriteStartObject(Ints);
            foreach (var key in keys)
                if (_values[key] is int i) writer.WriteNumber(key, i);
            writer.WriteEndObject();
            writer.WriteStartObject(Floats);
            foreach (var key in keys)
            {
                if (_values[key] is not float f) continue;
                if (float.IsFinite(f)) writer.WriteNumber(key, f);
                else writer.WriteString(key, f.ToString(CultureInfo.InvariantCulture));
            }
            writer.WriteEndObject();
            writer.WriteStartObject(Strings);
            foreach (var key in keys)
                if (_values[key] is string s) writer.WriteString(key, s);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private void Load()
    {
        string text;
        try
        {
            if (!File.Exists(FilePath)) return;
            text = File.ReadAllText(FilePath);
        }
        catch (Exception e) when (AtomicFile.IsWriteFailure(e))
        {
            SetAside(e.Message);
            return;
        }
        var loaded = new Dictionary<string, object>(StringComparer.Ordinal);
        string? problem = Decode(text, loaded);
        if (problem != null)
        {
            SetAside(problem);
            return;
        }
        foreach (var (key, value) in loaded) _values[key] = value;
    }

    private static string? Decode(string text, Dictionary<string, object> into)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(text); }
        catch (JsonException e) { return e.Message; }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return $"the top level is {root.ValueKind}, not an object";
            foreach (var section in root.EnumerateObject())
            {
                if (section.NameEquals(Ints) || section.NameEquals(Floats) || section.NameEquals(Strings))
                {
                    if (section.Value.ValueKind != JsonValueKind.Object) return $"'{section.Name}' is not an object";
                    foreach (var entry in section.Value.EnumerateObject())
                    {
                        object? value = ReadEntry(section.Name, entry.Value);
                        if (value == null) return $"'{section.Name}.{entry.Name}' does not hold a value of that kind";
                        into[entry.Name] = value;
                    }
                }
            }
        }
        return null;
    }

    private static object? ReadEntry(string section, JsonElement value)
    {
        switch (section)
        {
            case Ints:
                return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i) ? i : null;
            case Floats:
                if (value.ValueKind == JsonValueKind.Number)
                    return value.TryGetSingle(out float f) && float.IsFinite(f) ? f : null;
                return value.ValueKind == JsonValueKind.String ? NonFinite(value.GetString()) : null;
            default:
                return value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        }
    }

    private static object? NonFinite(string? text) => text switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };

    private void SetAside(string reason)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = FilePath + ".unreadable-" + stamp;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{FilePath}.unreadable-{stamp}-{n}";
        string outcome;
        try
        {
            File.Move(FilePath, aside);
            outcome = $"the old file was kept as {aside}";
        }
        catch (Exception e) when (AtomicFile.IsWriteFailure(e))
        {
            outcome = $"the old file could not be moved aside ({e.Message})";
        }
        _log.Warning($"Stored preferences {FilePath} are unreadable ({reason}); starting empty, {outcome}");
    }
}
