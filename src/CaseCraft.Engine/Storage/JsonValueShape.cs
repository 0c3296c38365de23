using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace CaseCraft.Engine.Storage;

internal enum FieldKind
{
    Unsupported, Bool, Integer, Single, Double, String, Enum, Record, List, Array,
}

internal sealed record RecordField(FieldInfo Field, JsonValueShape Shape)
{
    public string Name => Field.Name;
}

/// <summary>
/// How a field type is written and read by <see cref="PublicFieldJson"/>. Shapes are worked out once
/// per type and never change, so the cache holds no state a runtime could see. The members of a
/// record, and the lists a list field is made of, come from <see cref="PublicFieldRecords"/>.
/// </summary>
internal sealed class JsonValueShape
{
    private static readonly ConcurrentDictionary<Type, JsonValueShape> Shapes = new();
    private static readonly Assembly EngineAssembly = typeof(JsonValueShape).Assembly;

    private JsonValueShape(Type type, FieldKind kind, JsonValueShape? element, RecordType? record = null, Func<IList>? newList = null)
    {
        Type = type;
        Kind = kind;
        Element = element;
        Record = record;
        NewList = newList;
    }

    public Type Type { get; }
    public FieldKind Kind { get; }

    /// <summary>The element shape of a list or an array.</summary>
    public JsonValueShape? Element { get; }

    /// <summary>The registered type of a record.</summary>
    public RecordType? Record { get; }

    /// <summary>Makes an empty list of a list's type.</summary>
    public Func<IList>? NewList { get; }

    public bool CanCreate => Record!.CanCreate;

    public object Create() => Record!.Create();

    public static JsonValueShape Of(Type type) => Shapes.GetOrAdd(type, Build);

    private static JsonValueShape Build(Type type)
    {
        if (type == typeof(bool)) return new(type, FieldKind.Bool, null);
        if (type == typeof(float)) return new(type, FieldKind.Single, null);
        if (type == typeof(double)) return new(type, FieldKind.Double, null);
        if (type == typeof(string)) return new(type, FieldKind.String, null);
        if (type.IsEnum) return new(type, FieldKind.Enum, null);
        if (IsInteger(type)) return new(type, FieldKind.Integer, null);
        if (type.IsSZArray)
            return WithElement(type, FieldKind.Array, type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return WithElement(type, FieldKind.List, type.GetGenericArguments()[0]);
        return IsRecord(type)
            ? new(type, FieldKind.Record, null, PublicFieldRecords.Record(type))
            : new(type, FieldKind.Unsupported, null);
    }

    private static JsonValueShape WithElement(Type type, FieldKind kind, Type elementType)
    {
        var element = Of(elementType);
        if (element.Kind == FieldKind.Unsupported) return new(type, FieldKind.Unsupported, null);
        return new(type, kind, element, newList: kind == FieldKind.List ? PublicFieldRecords.ListOf(elementType) : null);
    }

    internal static bool IsInteger(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.Int32
            or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64 => !type.IsEnum,
        _ => false,
    };

    // A record is a plain class or struct of the game's own. Framework types (collections other
    // than List<T>, nullables, DateTime...) and classes of the engine or derived from them (game
    // objects, behaviours, assets) are references or foreign shapes and are skipped.
    private static bool IsRecord(Type type)
    {
        if (type.IsPrimitive || type.IsPointer || type.IsByRef || type.IsArray || type.IsInterface
            || type.IsAbstract || type.ContainsGenericParameters || typeof(Delegate).IsAssignableFrom(type))
            return false;
        string ns = type.Namespace ?? string.Empty;
        if (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal) || ns.StartsWith("Microsoft.", StringComparison.Ordinal))
            return false;
        if (type.IsValueType) return true;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            if (t.Assembly == EngineAssembly) return false;
        return true;
    }
}
