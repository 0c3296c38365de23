namespace CaseCraft.Engine.Core;

/// <summary>
/// Where scene objects live: the roots of the active scene and of the survivors' scene, in
/// hierarchy order, and the lookups by path, name, tag and component type.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly Runtime _runtime;

    public ObjectRegistry(Runtime runtime)
    {
        _runtime = runtime;
        Survivors = new Scene("DontDestroyOnLoad", -1);
        Active = new Scene("", -1);
    }

    /// <summary>The scene new root objects join.</summary>
    public Scene Active { get; set; }
    public Scene Survivors { get; }

    public void Register(GameObject go, Transform? parent)
    {
        if (parent != null && parent.IsDestroyed) parent = null;
        if (parent == null)
        {
            go.RootScene = Active;
            Active.Roots.Add(go);
        }
        go.transform.InitParent(parent);
        _runtime.Lifecycle.ObjectCreated(go);
    }

    public void Reparent(GameObject go, Transform? oldParent, Transform? newParent)
    {
        if (oldParent == null && newParent != null)
        {
            go.RootScene?.Roots.Remove(go);
            go.RootScene = null;
        }
        else if (oldParent != null && newParent == null)
        {
            var scene = oldParent.gameObject.scene ?? Active;
            go.RootScene = scene;
            scene.Roots.Add(go);
        }
    }

    public void RemoveRoot(GameObject go)
    {
        go.RootScene?.Roots.Remove(go);
        go.RootScene = null;
    }

    public void MoveRootTo(GameObject go, Scene scene)
    {
        if (go.RootScene == scene) return;
        go.RootScene?.Roots.Remove(go);
        go.RootScene = scene;
        scene.Roots.Add(go);
    }

    public int RootIndex(GameObject go) => go.RootScene?.Roots.IndexOf(go) ?? -1;

    public void SetRootIndex(GameObject go, int index)
    {
        var roots = go.RootScene?.Roots;
        if (roots == null) return;
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// <summary>Roots in hierarchy order: the active scene's, then the survivors'.</summary>
    public IEnumerable<GameObject> AllRoots()
    {
        foreach (var r in Active.Roots.ToArray()) yield return r;
        foreach (var r in Survivors.Roots.ToArray()) yield return r;
    }

    /// <summary>Every live object, depth first in hierarchy order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        foreach (var root in AllRoots())
            foreach (var go in Walk(root))
                yield return go;
    }

    public static IEnumerable<GameObject> Walk(GameObject go)
    {
        if (go.IsDestroyed) yield break;
        yield return go;
        foreach (var child in go.transform.Children.ToArray())
            foreach (var d in Walk(child.gameObject))
                yield return d;
    }

    /// <summary>
    /// A path from a scene root ("Canvas/Panel/Yes") or a plain name. For a plain name: the
    /// first active object of that exact name in hierarchy order, then (if asked) the first inactive one.
    /// </summary>
    public GameObject? Find(string pathOrName, bool includeInactive)
    {
        if (string.IsNullOrEmpty(pathOrName)) return null;
        var trimmed = pathOrName.TrimStart('/');
        int slash = trimmed.IndexOf('/');
        if (slash >= 0)
        {
            var rootName = trimmed[..slash];
            var rest = trimmed[(slash + 1)..];
            foreach (var root in AllRoots())
            {
                if (root.name != rootName) continue;
                var t = root.transform.Find(rest);
                if (t != null && (includeInactive || t.gameObject.activeInHierarchy)) return t.gameObject;
            }
            return null;
        }
        GameObject? firstInactive = null;
        foreach (var go in AllObjects())
        {
            if (go.name != trimmed) continue;
            if (go.activeInHierarchy) return go;
            firstInactive ??= go;
        }
        return includeInactive ? firstInactive : null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in AllObjects())
            if (go.activeInHierarchy && go.CompareTag(tag)) return go;
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in AllObjects())
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var go in AllObjects())
        {
            if (!includeInactive && !go.activeInHierarchy) continue;
            list.AddRange(go.GetComponents<T>());
        }
        return list;
    }
}
