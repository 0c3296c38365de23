/*
 * Walks a parsed JSON object and sets the matching fields of a live object by reflection.
 * PopulateRecord finds the field and ApplyMember sets it, filling a nested record in place and
 * handing other values to TryRead, which builds a new value or reports a Misfit. Records inside
 * records and lists lead back to PopulateRecord, so a misfit there costs one member and the rest
 * still load. The count of repaired texts grows during the whole walk, so it is read after
 * PopulateRecord returns.
 */
using System.Collections;
using System.Text.Json;
using CaseCraft.Engine.Logging;

namespace CaseCraft.Engine.Storage;

/// <summary>Applies one JSON document onto an object for <see cref="PublicFieldJson.Populate(ReadOnlyMemory{byte}, object, LogSink)"/>.</summary>
internal sealed class PublicFieldJsonReader
{
    private readonly LogSink _log;

    /// <summary>
    /// A plain field because the StoredJson readers take it by ref. It is never reset, so one
    /// reader serves one document.
    /// </summary>
    private int _repaired;

    public PublicFieldJsonReader(LogSink log) => _log = log;

    /// <summary>Texts read so far whose unpaired surrogate escapes became U+FFFD.</summary>
    public int Repaired => _repaired;

    /// <summary>A value that did not fit: the JSON kind met and where, relative to the member ("[2]").</summary>
    private readonly record struct Misfit(string What, string At = "")
    {
        /// <summary>
        /// Each enclosing list puts its index in front as the failure travels outwards: entry [2]
        /// of the inner list at [1] ends as [1][2].
        /// </summary>
        public Misfit Inside(int index) => this with { At = $"[{index}]{At}" };
        public override string ToString() => At.Length == 0 ? What : $"{What} at {At}";
    }

    /// <summary>
    /// The path is a prefix for log lines, empty at the top and ending in a dot below it. Members
    /// apply in document order, so of two with the same name the later one that fits wins, while
    /// two objects for one record field are merged.
    /// </summary>
    public void PopulateRecord(JsonElement json, object target, RecordType type, string path)
    {
        var fields = type.Fields;
        foreach (var member in json.EnumerateObject())
        {
            string name = StoredJson.ReadName(member, ref _repaired);
            // The comparison is ordinal, so Score in the JSON does not reach a field named score.
            var field = Array.Find(fields, f => f.Name == name);
            if (field != null) ApplyMember(member.Value, target, field, path + name);
        }
    }

    private void ApplyMember(JsonElement json, object target, RecordField field, string path)
    {
        var shape = field.Shape;
        if (shape.Kind == FieldKind.Record && json.ValueKind == JsonValueKind.Object)
        {
            // Nested records are filled in place so their members absent from the JSON keep their values.
            object? current = field.Field.GetValue(target);
            if (current == null)
            {
                if (!shape.CanCreate)
                {
                    _log.Warning($"Member '{path}' cannot be created ({shape.Type.Name} has no parameterless constructor); kept its value");
                    return;
                }
                current = shape.Create();
            }
            PopulateRecord(json, current, shape.Record!, path + ".");
            // For a struct, GetValue returned a boxed copy, so the filled box must be stored back;
            // for a class this stores a record just created.
            field.Field.SetValue(target, current);
            return;
        }
        if (TryRead(json, shape, path, out object? value, out var misfit))
            field.Field.SetValue(target, value);
        else
            _log.Warning($"Member '{path}' has the wrong JSON type ({misfit}); kept its value");
    }

    private bool TryRead(JsonElement json, JsonValueShape shape, string path, out object? value, out Misfit misfit)
    {
        // The default reason is the JSON kind; the readers below replace it when the kind was
        // right but the content did not fit.
        misfit = new Misfit(json.ValueKind.ToString());
        value = null;
        switch (shape.Kind)
        {
            case FieldKind.Bool:
                if (json.ValueKind is JsonValueKind.True or JsonValueKind.False) value = json.GetBoolean();
                break;
            case FieldKind.Integer:
                value = ReadInteger(json, shape.Type, ref misfit);
                break;
            case FieldKind.Enum:
                value = ReadEnum(json, shape.Type, ref misfit);
                break;
            case FieldKind.Single:
                value = ReadSingle(json, ref misfit);
                break;
            case FieldKind.Double:
                value = ReadDouble(json, ref misfit);
                break;
            case FieldKind.String:
                if (json.ValueKind == JsonValueKind.String) value = StoredJson.ReadText(json, ref _repaired);
                else if (json.ValueKind == JsonValueKind.Null) value = string.Empty;
                break;
            case FieldKind.Record:
                return TryReadRecord(json, shape, path, out value, ref misfit);
            case FieldKind.List:
            case FieldKind.Array:
                return TryReadSequence(json, shape, path, out value, ref misfit);
        }
        // Scalar readers signal a misfit with null. Records return on their own above, because
        // null can be a valid result there.
        return value != null;
    }

    private bool TryReadRecord(JsonElement json, JsonValueShape shape, string path, out object? value, ref Misfit misfit)
    {
        value = null;
        if (json.ValueKind == JsonValueKind.Null)
        {
            // Matches what writing gives back for a missing record.
            if (shape.Type.IsValueType) return false;
            // A class that cannot be created gives null and true, so the field is set to null
            // instead of keeping its value.
            value = shape.CanCreate ? shape.Create() : null;
            return true;
        }
        if (json.ValueKind != JsonValueKind.Object) return false;
        if (!shape.CanCreate)
        {
            misfit = new Misfit($"Object, but {shape.Type.Name} has no parameterless constructor");
            return false;
        }
        // Members absent from the JSON get the defaults of a new record here. One that misfits is
        // logged by PopulateRecord and does not fail the list around it.
        value = shape.Create();
        PopulateRecord(json, value, shape.Record!, path + ".");
        return true;
    }

    /// <summary>
    /// Reads the entries into a temporary list before building the result, so one entry that does
    /// not fit rejects the whole list and the field keeps its old one. JSON null gives an empty
    /// list or array.
    /// </summary>
    private bool TryReadSequence(JsonElement json, JsonValueShape shape, string path, out object? value, ref Misfit misfit)
    {
        value = null;
        var element = shape.Element!;
        var items = new List<object?>();
        if (json.ValueKind == JsonValueKind.Array)
        {
            int length = json.GetArrayLength();
            if (length > PublicFieldJson.MaxListLength)
            {
                misfit = new Misfit($"Array of {length} entries, more than the {PublicFieldJson.MaxListLength} a list may hold");
                return false;
            }
            int index = 0;
            foreach (var item in json.EnumerateArray())
            {
                if (!TryRead(item, element, $"{path}[{index}]", out object? read, out var inner))
                {
                    misfit = inner.Inside(index);
                    return false;
                }
                items.Add(read);
                index++;
            }
        }
        else if (json.ValueKind != JsonValueKind.Null)
            return false;

        if (shape.Kind == FieldKind.Array)
        {
            var array = Array.CreateInstanceFromArrayType(shape.Type, items.Count);
            for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
            value = array;
        }
        else
        {
            var list = shape.NewList!();
            foreach (var item in items) list.Add(item);
            value = list;
        }
        return true;
    }

    /// <summary>
    /// Each arm boxes the number in the exact type asked for, which a List&lt;T&gt; filled through
    /// IList needs. Numbers out of range or with a fraction are refused: 300 or 1.5 for a Byte
    /// gives null.
    /// </summary>
    private static object? ReadInteger(JsonElement json, Type type, ref Misfit misfit)
    {
        if (json.ValueKind != JsonValueKind.Number) return null;
        object? value = Type.GetTypeCode(type) switch
        {
            TypeCode.SByte => json.TryGetSByte(out var v) ? v : null,
            TypeCode.Byte => json.TryGetByte(out var v) ? v : null,
            TypeCode.Int16 => json.TryGetInt16(out var v) ? v : null,
            TypeCode.UInt16 => json.TryGetUInt16(out var v) ? v : null,
            TypeCode.Int32 => json.TryGetInt32(out var v) ? v : null,
            TypeCode.UInt32 => json.TryGetUInt32(out var v) ? v : null,
            TypeCode.Int64 => json.TryGetInt64(out var v) ? v : null,
            TypeCode.UInt64 => json.TryGetUInt64(out var v) ? v : null,
            _ => null,
        };
        if (value == null) misfit = new Misfit($"Number that does not fit {type.Name}");
        return value;
    }

    /// <summary>
    /// A number is checked only against the range of the underlying type, so one that no name
    /// stands for is accepted: 7 loads into an int enum with names for 0 to 2.
    /// </summary>
    private object? ReadEnum(JsonElement json, Type type, ref Misfit misfit)
    {
        if (json.ValueKind == JsonValueKind.Number)
        {
            var underlying = Enum.GetUnderlyingType(type);
            object? raw = ReadInteger(json, underlying, ref misfit);
            if (raw == null) misfit = new Misfit($"Number that does not fit {type.Name}");
            return raw == null ? null : Enum.ToObject(type, raw);
        }
        if (json.ValueKind != JsonValueKind.String) return null;
        string text = StoredJson.ReadText(json, ref _repaired);
        // The exact match comes first so that names differing only in case stay distinct. Matching
        // whole names also keeps out digits and comma-separated lists, which Enum.Parse alone
        // would take.
        string? name = Array.Find(Enum.GetNames(type), n => n == text)
            ?? Array.Find(Enum.GetNames(type), n => string.Equals(n, text, StringComparison.OrdinalIgnoreCase));
        if (name == null) misfit = new Misfit($"String that names no {type.Name}");
        return name == null ? null : Enum.Parse(type, name);
    }

    // Numbers that do not fit (1e39 into a float) are misfits; the strings written for values that
    // are not finite read back as those values.
    private object? ReadSingle(JsonElement json, ref Misfit misfit)
    {
        if (json.ValueKind == JsonValueKind.Number)
        {
            // TryGetSingle can succeed with infinity for a number that is too large, hence the
            // finite check.
            if (json.TryGetSingle(out float f) && float.IsFinite(f)) return f;
            misfit = new Misfit("Number that does not fit Single");
            return null;
        }
        return json.ValueKind == JsonValueKind.String && StoredJson.ParseNonFinite(StoredJson.ReadText(json, ref _repaired)) is double d ? (float)d : null;
    }

    private object? ReadDouble(JsonElement json, ref Misfit misfit)
    {
        if (json.ValueKind == JsonValueKind.Number)
        {
            if (json.TryGetDouble(out double d) && double.IsFinite(d)) return d;
            misfit = new Misfit("Number that does not fit Double");
            return null;
        }
        // Boxing a double? without a value gives null, so a string that ParseNonFinite does not
        // take becomes a misfit.
        return json.ValueKind == JsonValueKind.String ? StoredJson.ParseNonFinite(StoredJson.ReadText(json, ref _repaired)) : null;
    }
}
