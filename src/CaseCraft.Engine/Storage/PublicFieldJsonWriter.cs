/*
 * Writes a record's fields as a JSON object, recursing through nested records, lists and arrays.
 * WriteValue picks the JSON form by shape, and WriteNested chooses between null and another
 * WriteRecord. To stop cycles it checks the records and types still being written, which
 * WriteRecord adds on entry and removes on exit.
 */
using System.Collections;
using System.Text.Json;

namespace CaseCraft.Engine.Storage;

/// <summary>Writes one object graph for <see cref="PublicFieldJson.Serialize"/>.</summary>
internal sealed class PublicFieldJsonWriter
{
    private readonly Utf8JsonWriter _json;
    /// <summary>
    /// Compared by reference, since two separate records that their own Equals calls equal are no
    /// cycle.
    /// </summary>
    private readonly HashSet<object> _open = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// A list used as a stack, because one type can be open several times, as with a node inside a
    /// node.
    /// </summary>
    private readonly List<Type> _openTypes = new();

    public PublicFieldJsonWriter(Utf8JsonWriter json) => _json = json;

    public void WriteRecord(object record, RecordType type)
    {
        _open.Add(record);
        _openTypes.Add(type.Type);
        _json.WriteStartObject();
        foreach (var field in type.Fields)
        {
            _json.WritePropertyName(field.Name);
            WriteValue(field.Field.GetValue(record), field.Shape);
        }
        _json.WriteEndObject();
        _openTypes.RemoveAt(_openTypes.Count - 1);
        // Once closed, a record that a sibling field also refers to is written again in full.
        _open.Remove(record);
    }

    private void WriteValue(object? value, JsonValueShape shape)
    {
        switch (shape.Kind)
        {
            case FieldKind.Bool:
                _json.WriteBooleanValue((bool)value!);
                break;
            case FieldKind.Integer:
            case FieldKind.Enum:
                WriteInteger(value!);
                break;
            case FieldKind.Single:
                WriteFloating((float)value!);
                break;
            case FieldKind.Double:
                WriteFloating((double)value!);
                break;
            case FieldKind.String:
                _json.WriteStringValue((string?)value ?? string.Empty);
                break;
            case FieldKind.Record:
                WriteNested(value, shape);
                break;
            case FieldKind.List:
            case FieldKind.Array:
                _json.WriteStartArray();
                if (value is IList items)
                    foreach (var item in items) WriteValue(item, shape.Element!);
                _json.WriteEndArray();
                break;
        }
    }

    // A missing record is written as its defaults, as reading it back would create one; a record
    // type that contains itself, or a reference back into the graph, is written as null instead
    // so the output stays finite.
    private void WriteNested(object? value, JsonValueShape shape)
    {
        if (value == null)
        {
            // A Node whose next is null gets null here, as a default Node would hold another null
            // next, without end.
            if (shape.CanCreate && !_openTypes.Contains(shape.Type)) WriteRecord(shape.Create(), shape.Record!);
            else _json.WriteNullValue();
        }
        else if (!shape.Type.IsValueType && _open.Contains(value))
            _json.WriteNullValue();
        else
            WriteRecord(value, shape.Record!);
    }

    private void WriteInteger(object value)
    {
        // An enum reports the type code of its underlying type, so ulong enums come here too.
        // Convert.ToInt64 would throw above 9223372036854775807.
        if (Type.GetTypeCode(value.GetType()) == TypeCode.UInt64) _json.WriteNumberValue(Convert.ToUInt64(value));
        else _json.WriteNumberValue(Convert.ToInt64(value));
    }

    private void WriteFloating(double value)
    {
        if (double.IsFinite(value)) _json.WriteNumberValue(value);
        else _json.WriteStringValue(StoredJson.NonFiniteName(value));
    }

    /// <summary>
    /// Separate from the double overload for the digits: 0.1f is written as 0.1, but widened first
    /// it would be 0.10000000149011612.
    /// </summary>
    private void WriteFloating(float value)
    {
        if (float.IsFinite(value)) _json.WriteNumberValue(value);
        else _json.WriteStringValue(StoredJson.NonFiniteName(value));
    }
}
