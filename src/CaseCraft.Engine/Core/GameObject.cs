namespace CaseCraft.Engine.Core;

/// <summary>
/// A scene object: a name, a tag, an active flag, a transform and an ordered list of components.
/// Creating an active object outside a scene build wakes it at once (Awake, then OnEnable);
/// inside a scene build or a copy, waking waits until the whole tree is in place.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private string _tag = "Untagged";
    private int _pointerHandlers;

    public GameObject(string name = "GameObject") : this(name, null) { }

    public GameObject(string name, Transform? parent)
    {
        this.name = name;
        Runtime = Runtime.Current;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        Runtime.Objects.Register(this, parent);
    }

    internal Runtime Runtime { get; }
    public Transform transform { get; }
    public string tag { get => _tag; set => _tag = value ?? "Untagged"; }

    /// <summary>Layer 0–31; cameras draw the layers in their culling mask.</summary>
    public int layer;
    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy => _activeInHierarchy;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The scene this object's root belongs to (null while it is being destroyed).</summary>
    public Scene? scene => transform.root.gameObject.RootScene;
    internal Scene? RootScene { get; set; }

    public bool CompareTag(string t) => string.Equals(_tag, t, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        Runtime.Lifecycle.RefreshActive(this);
    }

    /// <summary>Recomputes the cached active-in-hierarchy flag; the lifecycle drives calls around it.</summary>
    internal bool ComputeActiveInHierarchy()
    {
        var parent = transform.parent;
        return _activeSelf && !IsDestroyed && (parent == null || parent.gameObject._activeInHierarchy);
    }

    internal void SetActiveInHierarchyFlag(bool value) => _activeInHierarchy = value;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform");
        component.Attach(this);
        Keep(component);
        Runtime.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void AddClonedComponent(Component component)
    {
        component.Attach(this);
        Keep(component);
    }

    internal void RemoveComponent(Component component)
    {
        if (_components.Remove(component) && HandlesPointer(component)) _pointerHandlers--;
    }

    /// <summary>Whether a behaviour of this object handles presses on its colliders (kept as components come and go).</summary>
    internal bool HasPointerHandlers => _pointerHandlers > 0;

    private void Keep(Component component)
    {
        _components.Add(component);
        if (HandlesPointer(component)) _pointerHandlers++;
    }

    private static bool HandlesPointer(Component c) => c is Behaviour b && BehaviourCallbacks.For(b.GetType()).Pointer;

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First match on this object or a descendant, depth first in hierarchy order.
    /// Inactive objects are skipped unless <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in transform.Children)
            child.gameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Finds by path from a scene root ("Canvas/Panel/Yes") or, without a slash, the first
    /// active object of that exact name in hierarchy order. Inactive objects are not found.</summary>
    public static GameObject? Find(string pathOrName) => Runtime.Current.Objects.Find(pathOrName, includeInactive: false);

    public static GameObject? FindWithTag(string tag) => Runtime.Current.Objects.FindWithTag(tag);

    /// <summary>First component of a type on any active object of the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Runtime.Current.Objects.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => Runtime.Current.Objects.FindObjectsOfType<T>(includeInactive);
}
