using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Rendering;

/// <summary>
/// The render step of a frame: each camera, by depth, walks the hierarchy and adds what it sees
/// to the draw list (or, with a target texture, rasterizes it into the texture), then its
/// object's post-render calls run. The first screen camera's walk also records the pointer
/// targets in drawing order for the next frame's hit tests.
/// </summary>
internal sealed class FrameRenderer
{
    private readonly Runtime _rt;
    private readonly DrawContext _ctx = new();
    private readonly DrawList _offscreen = new();
    private readonly List<Pick> _picks = new();
    private readonly List<Camera> _cameras = new();
    private bool _collectPicks;
    private Predicate<IDrawable>? _include;
    private Camera? _screenCamera;
    private Vector2 _screenCentre = ReferenceResolution.Centre;
    private float _screenSize = ReferenceResolution.HalfHeight;
    private Camera? _camera;
    private int _sequence;

    public FrameRenderer(Runtime rt) => _rt = rt;

    /// <summary>Pointer targets of the last frame, bottom-most first.</summary>
    public IReadOnlyList<Pick> Picks => _picks;

    public void Render()
    {
        var list = _rt.DrawList;
        list.Clear();
        _picks.Clear();
        _sequence = 0;
        _ctx.Measurer = _rt.TextMeasurer;
        _cameras.Clear();
        _cameras.AddRange(_rt.Cameras.All);
        bool screenDrawn = false;
        _screenCamera = null;
        _screenCentre = ReferenceResolution.Centre;
        _screenSize = ReferenceResolution.HalfHeight;
        foreach (var cam in _cameras)
        {
            if (!cam.isActiveAndEnabled) continue;
            _camera = cam;
            if (cam.targetTexture == null)
            {
                if (!screenDrawn)
                {
                    list.ClearColor = cam.backgroundColor;
                    (_screenCamera, _screenCentre, _screenSize) = (cam, cam.ViewCentre, cam.orthographicSize);
                }
                _collectPicks = !screenDrawn;
                screenDrawn = true;
                Walk(list, cam.ViewCentre, cam.orthographicSize);
                _rt.Immediate.Target = null;
            }
            else
            {
                _collectPicks = false;
                _offscreen.Clear();
                // A camera that draws no layer (a mask that only takes stamps) has nothing to walk for.
                if (cam.cullingMask != 0) Walk(_offscreen, cam.ViewCentre, cam.orthographicSize);
                _offscreen.Sort();
                if (cam.clearFlags == CameraClearFlags.SolidColor) cam.targetTexture.Fill(cam.backgroundColor);
                if (_offscreen.Count > 0) CpuRasterizer.DrawList(cam.targetTexture, _offscreen);
                _rt.Immediate.Target = cam.targetTexture;
            }
            _rt.Lifecycle.RunPostRender(cam.gameObject);
            _rt.Immediate.Target = null;
        }
        if (!screenDrawn)
        {
            // No camera on the screen: the canvas still shows, in reference coordinates.
            _camera = null;
            _collectPicks = true;
            Walk(list, ReferenceResolution.Centre, ReferenceResolution.HalfHeight);
        }
        list.Sort();
        _picks.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        _rt.Captures.DrawPending(this);
    }

    /// <summary>
    /// Adds what <paramref name="root"/> and its active descendants draw, seen by the screen's
    /// camera, to <paramref name="into"/>; returns <paramref name="area"/> (in the root's own space)
    /// as a rectangle of screen reference pixels.
    /// </summary>
    internal RectF DrawPart(GameObject root, RectF area, DrawList into, Predicate<IDrawable>? include)
    {
        _camera = _screenCamera;
        _collectPicks = false;
        _include = include;
        _ctx.List = into;
        _ctx.SetView(_screenCentre, _screenSize);
        _ctx.Clip = null;
        _ctx.SortingOverride = null;
        Visit(root);
        _include = null;
        into.Sort();
        var toWorld = root.transform.localToWorldMatrix;
        Span<Vector2> corners = [new(area.xMin, area.yMin), new(area.xMax, area.yMin), new(area.xMax, area.yMax), new(area.xMin, area.yMax)];
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var corner in corners)
        {
            var p = _ctx.ToScreen(Vector3.Transform(new Vector3(corner, 0), toWorld));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void Walk(DrawList into, Vector2 centre, float size)
    {
        _ctx.List = into;
        _ctx.SetView(centre, size);
        _ctx.Clip = null;
        _ctx.SortingOverride = null;
        var roots = _rt.Objects.Active.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
        var survivors = _rt.Objects.Survivors.Roots;
        for (int i = 0; i < survivors.Count; i++) Visit(survivors[i]);
    }

    private void Visit(GameObject go)
    {
        if (!go.activeInHierarchy) return;
        var savedOrder = _ctx.SortingOverride;
        var savedClip = _ctx.Clip;
        var components = go.Components;
        bool drawsLayer = _camera == null || _camera.DrawsLayer(go.layer);
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IDrawScope scope && scope.ScopeActive) scope.EnterScope(_ctx);
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (drawsLayer && c is IDrawable d && d.IsDrawn && (_include == null || _include(d))) d.Draw(_ctx);
            if (_collectPicks && c is IPointerTarget t && t.IsPickable)
                _picks.Add(new Pick(t, _ctx.Order(t.SortingOrder), _sequence++, _ctx.Clip));
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].gameObject);
        _ctx.SortingOverride = savedOrder;
        _ctx.Clip = savedClip;
    }
}
