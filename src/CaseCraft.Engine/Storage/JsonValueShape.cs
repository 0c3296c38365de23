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
/// per type from reflection and never change, so the caches hold no state a runtime could see.
/// </summary>
internal sealed class JsonValueShape
{
    private static readonly ConcurrentDictionary<Type, JsonValueShape> Shapes = new();
    private static readonly ConcurrentDictionary<Type, RecordField[]> Fields = new();
    private static readonly Assembly EngineAssembly = typeof(JsonValueShape).Assembly;

    private JsonValueShape(Type type, FieldKind kind, JsonValueShape? element)
    {
        Type = type;
        Kind = kind;
        Element = element;
    }

    public Type Type { get; }
    public FieldKind Kind { get; }

    /// <summary>The element shape of a list or an array.</summary>
    public JsonValueShape? Element { get; }

    public bool CanCreate => Type.IsValueType
        || Type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null;

    public object Create() => Activator.CreateInstance(Type, nonPublic: true)!;

    public static JsonValueShape Of(Type type) => Shapes.GetOrAdd(type, Build);

    /// <summary>
    /// Public instance fields that can be written, base-class fields first, each class's in
    /// declaration order. Read-only fields, [NonSerialized] fields and fields of unsupported types
    /// are left out; a field hidden by a derived one of the same name gives way to it.
    /// </summary>
    public static RecordField[] FieldsOf(Type type) => Fields.GetOrAdd(type, BuildFields);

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
        return new(type, IsRecord(type) ? FieldKind.Record : FieldKind.Unsupported, null);
    }

    private static JsonValueShape WithElement(Type type, FieldKind kind, Type elementType)
    {
        var element = Of(elementType);
        return element.Kind == FieldKind.Unsupported
            ? new(type, FieldKind.Unsupported, null)
            : new(type, kind, element);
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

    private static RecordField[] BuildFields(Type type)
    {
        var candidates = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), inherit: false))
            .Select(f => new RecordField(f, Of(f.FieldType)))
            .Where(f => f.Shape.Kind != FieldKind.Unsupported)
            .OrderBy(f => Depth(f.Field.DeclaringType!))
            .ThenBy(f => f.Field.MetadataToken)
            .ToList();
        return candidates
            .Where(f => !candidates.Any(other => other.Name == f.Name && Depth(other.Field.DeclaringType!) > Depth(f.Field.DeclaringType!)))
            .ToArray();
    }

    private static int Depth(Type type)
    {
        int depth = 0;
        for (var t = type.BaseType; t != null; t = t.BaseType) depth++;
        return depth;
    }
}
