namespace CaseCraft.Engine.Core;

/// <summary>
/// The runtime's scene manager: the build's ordered scene list, loads by name or position,
/// synchronous (at the end of the frame) or asynchronous, and the survivors of loads.
/// An unknown scene is an error line in the log and changes nothing.
/// </summary>
public sealed class SceneLoader
{
    private const float AsyncStep = 0.3f;

    private readonly Runtime _rt;
    private readonly List<SceneDefinition> _build;
    private SceneDefinition? _pending;
    private readonly List<(AsyncOperation Op, SceneDefinition Def)> _async = new();

    internal SceneLoader(Runtime rt, IEnumerable<SceneDefinition> build)
    {
        _rt = rt;
        _build = build.ToList();
    }

    public IReadOnlyList<SceneDefinition> BuildList => _build;
    public int sceneCountInBuildSettings => _build.Count;

    public Scene GetActiveScene() => _rt.Objects.Active;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<Scene>? sceneLoaded;

    public void LoadScene(string name)
    {
        var def = Lookup(name);
        if (def != null) _pending = def;
    }

    public void LoadScene(int buildIndex)
    {
        var def = Lookup(buildIndex);
        if (def != null) _pending = def;
    }

    /// <summary>Starts an asynchronous load; an unknown scene gives an operation that is already done (and nothing loads).</summary>
    public AsyncOperation LoadSceneAsync(string name) => StartAsync(name, Lookup(name));

    public AsyncOperation LoadSceneAsync(int buildIndex) => StartAsync($"#{buildIndex}", Lookup(buildIndex));

    private AsyncOperation StartAsync(string label, SceneDefinition? def)
    {
        var op = new AsyncOperation(def?.Name ?? label);
        if (def == null) { op.Complete(); return op; }
        _async.Add((op, def));
        return op;
    }

    public string? GetSceneNameByBuildIndex(int index) => index >= 0 && index < _build.Count ? _build[index].Name : null;

    private SceneDefinition? Lookup(string name)
    {
        var def = _build.Find(d => d.Name == name);
        if (def == null) _rt.Log.Error($"Scene '{name}' couldn't be loaded: it is not in the build's scene list");
        return def;
    }

    private SceneDefinition? Lookup(int index)
    {
        if (index >= 0 && index < _build.Count) return _build[index];
        _rt.Log.Error($"Scene at position {index} couldn't be loaded: the build's scene list has {_build.Count} scenes");
        return null;
    }

    internal void MarkSurvivor(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.gameObject;
        if (go == null || go.IsDestroyed) return;
        var root = go.transform.root.gameObject;
        if (root != go) _rt.Log.Warning($"'{go.name}' is not a root object; its root '{root.name}' survives loads instead");
        _rt.Objects.MoveRootTo(root, _rt.Objects.Survivors);
    }

    /// <summary>End of frame: advances asynchronous loads, then performs a pending load.</summary>
    internal void EndOfFrame()
    {
        for (int i = 0; i < _async.Count; i++)
        {
            var (op, def) = _async[i];
            if (op.progress < 0.9f - 1e-4f)
            {
                op.progress = MathF.Min(0.9f, op.progress + AsyncStep);
                continue;
            }
            if (!op.allowSceneActivation) continue;
            _async.RemoveAt(i--);
            _pending = null;
            LoadNow(def);
            op.Complete();
        }
        if (_pending != null)
        {
            var def = _pending;
            _pending = null;
            LoadNow(def);
        }
    }

    /// <summary>Replaces the active scene at once: its objects are destroyed, the new one built and woken.</summary>
    internal void LoadNow(SceneDefinition def)
    {
        var old = _rt.Objects.Active;
        foreach (var root in old.Roots.ToArray()) _rt.Lifecycle.DestroyNow(root);
        old.isLoaded = false;
        _rt.ForgetDestroyedSlots();
        var scene = new Scene(def.Name, _build.IndexOf(def));
        _rt.Objects.Active = scene;
        using (_rt.Lifecycle.SuspendWaking())
        {
            try { def.Build(); }
            catch (Exception e) { _rt.ReportException(e, $"building scene '{def.Name}'"); }
        }
        sceneLoaded?.Invoke(scene);
    }
}
