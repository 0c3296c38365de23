/*
 * Copies in two passes. CopyTree first builds the new objects and shallow component copies,
 * filling a map from each template part to its counterpart; RemapFields then walks the fields of
 * the copied components and swaps references through that map. The second pass must wait for the
 * first, because a field may point at a part that is copied later. Both run with waking suspended,
 * so lifecycle calls find the references already remapped. The map and the record table belong to
 * a single Clone call.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;

namespace CaseCraft.Engine.Core;

/// <summary>
/// Copies an object template: every child and component is cloned, and references inside the
/// copy (fields, lists, arrays, serializable records, delegates bound to a component) that point
/// into the template are remapped to the matching part of the copy. The copy wakes once complete.
/// </summary>
internal sealed class Cloner
{
    /// <summary>
    /// Reflection on a derived type leaves out private fields of its bases, so RemapFields climbs
    /// the chain and reads what each level declares.
    /// </summary>
    private const BindingFlags FieldFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly MethodInfo MemberwiseCloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private readonly Runtime _rt;

    public Cloner(Runtime rt) => _rt = rt;

    /// <summary>
    /// Passing a component copies its whole object with all children; the map then turns the
    /// component into its counterpart, so the caller gets back the same kind of thing it passed.
    /// </summary>
    public T Clone<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException("Cannot copy a destroyed object", nameof(original));
        var sourceObject = original switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"Cannot copy {original.GetType().Name}", nameof(original)),
        };

        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        GameObject copyRoot;
        using (_rt.Lifecycle.SuspendWaking())
        {
            copyRoot = CopyTree(sourceObject, parent, map, copies);
            PlaceRoot(sourceObject, copyRoot, parent, worldPositionStays);
            var records = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            foreach (var c in copies) RemapFields(c, c.GetType(), typeof(Component), map, records);
        }
        return (T)map[original];
    }

    private GameObject CopyTree(GameObject source, Transform? parent, Dictionary<EngineObject, EngineObject> map, List<Component> copies)
    {
        var copy = new GameObject(source.name, parent) { tag = source.tag, layer = source.layer };
        if (!source.activeSelf) copy.SetActive(false);
        copy.transform.CopyLocalFrom(source.transform);
        map[source] = copy;
        // The constructor has already made the copy's transform, so it is mapped here by hand and
        // skipped in the loop below.
        map[source.transform] = copy.transform;
        foreach (var c in source.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var cc = c.CloneRaw();
            // Resets state such as Awoken before the component joins the copy; its other fields
            // still point into the template until RemapFields runs.
            cc.OnCloned();
            copy.AddClonedComponent(cc);
            map[c] = cc;
            copies.Add(cc);
        }
        foreach (var child in source.transform.Children)
            if (!child.IsDestroyed) CopyTree(child.gameObject, copy.transform, map, copies);
        return copy;
    }

    private static void PlaceRoot(GameObject source, GameObject copy, Transform? parent, bool worldPositionStays)
    {
        if (parent != null && !worldPositionStays) return; // local values already copied
        var t = source.transform;
        Vector3 scale = t.lossyScale;
        if (parent != null)
        {
            var ps = parent.lossyScale;
            // World scale 6 under a parent of scale 4 gives a local 1.5; an axis where the parent
            // is 0 keeps the source's world scale instead of dividing by zero.
            scale = new Vector3(ps.X == 0 ? scale.X : scale.X / ps.X, ps.Y == 0 ? scale.Y : scale.Y / ps.Y, ps.Z == 0 ? scale.Z : scale.Z / ps.Z);
        }
        copy.transform.localScale = scale;
        copy.transform.rotation = t.rotation;
        copy.transform.position = t.position;
    }

    private static void RemapFields(object target, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, Type stopAt, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> records)
    {
        for (var t = type; t != null && t != stopAt && t != typeof(object); t = t.BaseType)
        {
            // Stops before the bookkeeping of Behaviour and Component, which CloneRaw, OnCloned
            // and Attach have already settled.
            if (t == typeof(Behaviour)) break;
            foreach (var f in t.GetFields(FieldFlags))
            {
                // Readonly fields keep the shallow copy's value, so a list in one is shared with
                // the template.
                if (f.IsInitOnly || f.IsLiteral) continue;
                var value = f.GetValue(target);
                if (value == null) continue;
                var mapped = Remap(value, map, records);
                if (!ReferenceEquals(mapped, value)) f.SetValue(target, mapped);
            }
        }
    }

    private static object? Remap(object value, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> records)
    {
        switch (value)
        {
            case string:
                return value;
            case EngineObject eo:
                // An object outside the template is not in the map, so the copy keeps pointing at
                // the same one.
                return map.TryGetValue(eo, out var m) ? m : eo;
            case Delegate d:
                // Rebinds only a delegate with one call; a combined one is kept whole, targets
                // included.
                if (d.Target is EngineObject target && map.TryGetValue(target, out var newTarget) && d.GetInvocationList().Length == 1)
                    return Delegate.CreateDelegate(d.GetType(), newTarget, d.Method);
                return d;
            case Array arr:
            {
                var copy = (Array)arr.Clone();
                for (int i = 0; i < copy.Length; i++)
                {
                    var e = copy.GetValue(i);
                    if (e != null) copy.SetValue(Remap(e, map, records), i);
                }
                return copy;
            }
        }
        var type = value.GetType();
        // Structs are returned as they are, references inside them included.
        if (type.IsValueType) return value;
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = NewList(type, list.Count);
            foreach (var e in list) copy.Add(e == null ? null : Remap(e, map, records));
            return copy;
        }
        // Records of the game (scene reference groups) and widget listeners are copied deeply;
        // everything else (framework types, assets) is shared.
        return value is ICopiedWithOwner record ? CopyRecord(record, map, records) : value;
    }

    // The record comes in as a parameter of its marking type: that is what lets the trim analysis
    // see that its runtime type keeps its fields.
    private static object CopyRecord(ICopiedWithOwner record, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> records)
    {
        if (records.TryGetValue(record, out var done)) return done;
        var copy = MemberwiseCloneMethod.Invoke(record, null)!;
        // Stored before its fields are walked, so records that refer to each other in a circle end
        // here, and two fields sharing a record share its copy too.
        records[record] = copy;
        RemapFields(copy, record.GetType(), typeof(object), map, records);
        return copy;
    }

    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(List<>))]
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "The constructors of List<T> are kept by the dependency above.")]
    private static IList NewList(Type listType, int capacity) => (IList)Activator.CreateInstance(listType, capacity)!;
}
