using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace CaseCraft.Engine.Storage;

/// <summary>
/// A type registered with <see cref="PublicFieldJson.Register{T}"/>: its fields and constructors
/// are kept, so its members are found by reflection in any build.
/// </summary>
internal sealed class RecordType([DynamicallyAccessedMembers(PublicFieldRecords.Members)] Type type)
{
    private RecordField[]? _fields;

    [DynamicallyAccessedMembers(PublicFieldRecords.Members)]
    public Type Type { get; } = type;

    public bool CanCreate => Type.IsValueType
        || Type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) != null;

    public object Create() => Activator.CreateInstance(Type, nonPublic: true)!;

    /// <summary>
    /// Public instance fields that can be written, base-class fields first, each class's in
    /// declaration order. Read-only fields, [NonSerialized] fields and fields of unsupported types
    /// are left out; a field hidden by a derived one of the same name gives way to it.
    /// </summary>
    public RecordField[] Fields => _fields ??= BuildFields();

    private RecordField[] BuildFields()
    {
        var candidates = Type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), inherit: false))
            .Select(f => new RecordField(f, JsonValueShape.Of(f.FieldType)))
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
