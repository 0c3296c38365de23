using System.Diagnostics.CodeAnalysis;

namespace CaseCraft.Engine.Core;

/// <summary>
/// A part of a scene object. Plain components (colliders, renderers, images) have no lifecycle
/// calls of their own; <see cref="Behaviour"/> adds the enabled flag and the lifecycle.
/// </summary>
/// <remarks>
/// Every member of every component type is kept for reflection, also in a trimmed build: copying
/// an object walks its components' fields, and delayed calls, animation events and the per-frame
/// calls find a behaviour's operations by name.
/// </remarks>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform transform => gameObject.transform;
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    internal Component CloneRaw()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.IsDestroyed = false;
        copy.IsDestroyPending = false;
        return copy;
    }

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        name = owner.name;
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Called on a fresh copy right after cloning, before references are remapped.
    /// Components with private runtime state reset it here.</summary>
    protected internal virtual void OnCloned() { }

    /// <summary>Called once when the component is destroyed, after <see cref="Behaviour.OnDestroy"/>.</summary>
    internal virtual void OnRemoved() { }

    /// <summary>Called when the owning object's active-in-hierarchy state changes.</summary>
    internal virtual void OnActiveChanged(bool active) { }
}
