/*
 * Reflects over a behaviour type to see which callbacks it overrides, and keeps the answer as
 * flags in a static table. For returns the stored entry or has Build make one, which asks
 * Overrides about each callback in turn. GameObject reads the Pointer flag to count its press
 * handlers.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace CaseCraft.Engine.Core;

/// <summary>
/// Which per-frame calls a behaviour type overrides, worked out once per type so the frame
/// loop only calls what a behaviour actually has. A pure cache of type facts.
/// </summary>
internal sealed class BehaviourCallbacks
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Cache = new();

    public bool FixedUpdate { get; private init; }
    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool PostRender { get; private init; }
    public bool Pointer { get; private init; }

    private const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    /// <summary>
    /// Threads that miss together may each run Build, but GetOrAdd hands them all the one stored
    /// entry.
    /// </summary>
    public static BehaviourCallbacks For([DynamicallyAccessedMembers(Methods)] Type type) =>
        Cache.TryGetValue(type, out var known) ? known : Cache.GetOrAdd(type, Build(type));

    private static BehaviourCallbacks Build([DynamicallyAccessedMembers(Methods)] Type t) => new()
    {
        FixedUpdate = Overrides(t, nameof(Behaviour.FixedUpdate)),
        Update = Overrides(t, nameof(Behaviour.Update)),
        LateUpdate = Overrides(t, nameof(Behaviour.LateUpdate)),
        PostRender = Overrides(t, nameof(Behaviour.OnPostRender)),
        Pointer = Overrides(t, nameof(Behaviour.OnPointerDown)) || Overrides(t, nameof(Behaviour.OnPointerDrag)) || Overrides(t, nameof(Behaviour.OnPointerUp))
            || Overrides(t, nameof(Behaviour.OnPressed), PointerData) || Overrides(t, nameof(Behaviour.OnHeld), PointerData) || Overrides(t, nameof(Behaviour.OnReleased), PointerData),
    };

    private static readonly Type[] PointerData = { typeof(PointerEventData) };

    private static bool Overrides([DynamicallyAccessedMembers(Methods)] Type t, string name, Type[]? parameters = null)
    {
        // The exact parameter list keeps an unrelated overload of the same name from matching.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters ?? Type.EmptyTypes);
        // An override inherited from a class in between counts too, since its declaring type is
        // that class and not Behaviour.
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
