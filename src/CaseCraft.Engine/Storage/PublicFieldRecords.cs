using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace CaseCraft.Engine.Storage;

/// <summary>
/// The types <see cref="PublicFieldJson"/> writes and reads as records, each registered with its
/// fields and constructors kept for reflection (also in a trimmed or ahead-of-time build), and the
/// list types it can make. Registrations are facts about types and never change, so the tables
/// hold no state a runtime could see.
/// </summary>
internal static class PublicFieldRecords
{
    /// <summary>What a record type keeps for reflection: its public fields and its constructors.</summary>
    public const DynamicallyAccessedMemberTypes Members = DynamicallyAccessedMemberTypes.PublicFields
        | DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.NonPublicConstructors;

    private static readonly ConcurrentDictionary<Type, RecordType> Records = new();

    // List<T> of every element type a record may hold: the built-in ones here, records and the
    // rest as they are registered.
    private static readonly ConcurrentDictionary<Type, Func<IList>> Lists = new(new Dictionary<Type, Func<IList>>
    {
        [typeof(bool)] = static () => new List<bool>(),
        [typeof(sbyte)] = static () => new List<sbyte>(),
        [typeof(byte)] = static () => new List<byte>(),
        [typeof(short)] = static () => new List<short>(),
        [typeof(ushort)] = static () => new List<ushort>(),
        [typeof(int)] = static () => new List<int>(),
        [typeof(uint)] = static () => new List<uint>(),
        [typeof(long)] = static () => new List<long>(),
        [typeof(ulong)] = static () => new List<ulong>(),
        [typeof(float)] = static () => new List<float>(),
        [typeof(double)] = static () => new List<double>(),
        [typeof(string)] = static () => new List<string>(),
    });

    public static void Register<[DynamicallyAccessedMembers(Members)] T>()
    {
        Records.TryAdd(typeof(T), new RecordType(typeof(T)));
        Lists.TryAdd(typeof(T), static () => new List<T>());
    }

    public static RecordType Record(Type type) => Records.TryGetValue(type, out var record) ? record : throw Unregistered(type, "is written and read as a record");

    public static Func<IList> ListOf(Type element) => Lists.TryGetValue(element, out var make) ? make : throw Unregistered(element, "is the element of a list");

    private static InvalidOperationException Unregistered(Type type, string what) =>
        new($"{type.FullName} {what} but is not registered: call PublicFieldJson.Register<{type.Name}>() before it is written or read");
}
