using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using CaseCraft.Engine.Core;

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
/// </remarks>
public static class PublicFieldJson
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Serialize(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
            new PublicFieldJsonWriter(json).WriteRecord(value, value.GetType());
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>
    /// Applies <paramref name="json"/> onto <paramref name="target"/>: members present replace the
    /// field, absent ones keep their value, unknown ones are ignored. Nested records are filled in
    /// place (created when null); lists and arrays are replaced by new ones. A member that does not
    /// fit its field is skipped with one log line and the rest still load. Returns false, with one
    /// log line and the target untouched, only when the text is not a JSON object.
    /// </summary>
    public static bool Populate(string json, object target, LogSink log)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(log);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json ?? string.Empty);
        }
        catch (JsonException e)
        {
            log.Warning($"{target.GetType().Name} data is not valid JSON: {e.Message}");
            return false;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"{target.GetType().Name} data is not valid JSON: the top level is {root.ValueKind}, not an object");
                return false;
            }
            new PublicFieldJsonReader(log).PopulateRecord(root, target, target.GetType(), string.Empty);
            return true;
        }
    }

    /// <summary>A new <typeparamref name="T"/> with the JSON applied; its defaults when the text is not a JSON object.</summary>
    public static T Deserialize<T>(string json, LogSink log) where T : new()
    {
        object target = new T();
        Populate(json, target, log);
        return (T)target;
    }

    internal static string NonFiniteName(double value) => value.ToString(CultureInfo.InvariantCulture);

    internal static double? ParseNonFinite(string? text) => text switch
    {
        "NaN" => double.NaN,
        "Infinity" => double.PositiveInfinity,
        "-Infinity" => double.NegativeInfinity,
        _ => null,
    };
}
