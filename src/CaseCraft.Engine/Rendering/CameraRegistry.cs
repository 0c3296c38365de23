namespace CaseCraft.Engine.Rendering;

/// <summary>The enabled cameras of a runtime, in the order they draw (by depth, then enabling order).</summary>
public sealed class CameraRegistry
{
    private readonly List<Camera> _cameras = new();

    public IReadOnlyList<Camera> All => _cameras;

    public Camera? Main
    {
        get
        {
            foreach (var c in _cameras)
                if (c.targetTexture == null && c.gameObject.CompareTag(Camera.MainCameraTag)) return c;
            foreach (var c in _cameras)
                if (c.targetTexture == null) return c;
            return null;
        }
    }

    internal void Add(Camera c)
    {
        if (_cameras.Contains(c)) return;
        int i = _cameras.FindLastIndex(x => x.depth <= c.depth);
        _cameras.Insert(i + 1, c);
    }

    internal void Remove(Camera c) => _cameras.Remove(c);
}
