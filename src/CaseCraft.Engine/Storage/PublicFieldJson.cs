using System.Diagnostics.CodeAnalysis;
using System.Text;
using CaseCraft.Engine.Logging;

namespace CaseCraft.Engine.Storage;

/// <summary>
/// JSON of an object's public instance fields, the form save data and downloaded settings take.
/// </summary>
/// <remarks>
/// Written: bool, every integer type, float, double, string, enums (as their integer value), nested
/// records (plain classes and structs of the game), and List&lt;T&gt; or T[] of any of these. Fields of
/// other types (delegates, engine objects, dictionaries...), read-only fields and [NonSerialized]
/// fields are skipped. A null string is written as "", a null list or array as [], a null record as
/// an object of its defaults (or null when it has no parameterless constructor). Floats and doubles
/// use the shortest form that reads back exactly; NaN and the infinities are written as the strings
/// "NaN", "Infinity" and "-Infinity" and read back from them.
/// <para>
/// Every record type written or read, the top one and the nested ones, is registered first with
/// <see cref="Register{T}"/>, and so is every enum type that is the element of a list: that keeps
/// their fields for reflection in a trimmed or ahead-of-time build. Meeting a record that is not
/// registered throws <see cref="InvalidOperationException"/>, in every build, so a missing
/// registration shows in the first test that saves.
/// </para>
/// </remarks>
public static class PublicFieldJson
{
    /// <summary>More entries than this in one list or array make that member a misfit.</summary>
    public const int MaxListLength = 10_000;

    /// <summary>
    /// Makes <typeparamref name="T"/> a type this class writes and reads: a record (a plain class or
    /// struct), or an enum or other type that is the element of a list. Registering again changes nothing.
    /// </summary>
    public static void Register<[DynamicallyAccessedMembers(PublicFieldRecords.Members)] T>() => PublicFieldRecords.Register<T>();

    public static string Serialize(object value) => Encoding.UTF8.GetString(SerializeToUtf8Bytes(value));

    public static byte[] SerializeToUtf8Bytes(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var type = PublicFieldRecords.Record(value.GetType());
        return StoredJson.ToBytes(json => new PublicFieldJsonWriter(json).WriteRecord(value, type));
    }

    /// <summary>
    /// Applies <paramref name="json"/> onto <paramref name="target"/>: members present replace the
    /// field, absent ones keep their value, unknown ones are ignored. Nested records are filled in
    /// place (created when null); lists and arrays are replaced by new ones. A member that does not
    /// fit its field (or a list of more than <see cref="MaxListLength"/> entries) is skipped with one
    /// log line and the rest still load; text with an unpaired surrogate escape reads with U+FFFD
    /// in its place. Returns false, with one log line and the target untouched, only when the text
    /// is not a JSON object.
    /// </summary>
    public static bool Populate(string json, object target, LogSink log) =>
        Populate(Encoding.UTF8.GetBytes(json ?? string.Empty), target, log);

    /// <inheritdoc cref="Populate(string, object, LogSink)"/>
    public static bool Populate(ReadOnlyMemory<byte> utf8Json, object target, LogSink log)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(log);
        var type = PublicFieldRecords.Record(target.GetType());
        using var document = StoredJson.ParseObject(utf8Json, out string? problem);
        if (document == null)
        {
            log.Warning($"{target.GetType().Name} data is not valid JSON: {problem}");
            return false;
        }
        var reader = new PublicFieldJsonReader(log);
        reader.PopulateRecord(document.RootElement, target, type, string.Empty);
        if (reader.Repaired > 0) log.Warning(StoredJson.RepairedLine($"{target.GetType().Name} data", reader.Repaired));
        return true;
    }

    /// <summary>A new <typeparamref name="T"/> with the JSON applied; its defaults when the text is not a JSON object.</summary>
    public static T Deserialize<[DynamicallyAccessedMembers(PublicFieldRecords.Members)] T>(string json, LogSink log) where T : new()
    {
        Register<T>();
        object target = new T();
        Populate(json, target, log);
        return (T)target;
    }
}
