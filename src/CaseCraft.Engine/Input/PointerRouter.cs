using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Engine.Input;

/// <summary>
/// Routes the pointer once per frame. A press is hit-tested once, top-most drawable first
/// (sorting order, then hierarchy order of the last frame): the first UI element that takes
/// pointer input or the first collider whose object has pointer handlers receives it. Drags and
/// the release go to whatever took the press; a UI click needs the release over the pressed element.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>Movement in reference pixels before a press on UI turns into a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly Runtime _rt;
    private readonly PointerEventData _data = new();
    private Pick? _pressed;
    private GameObject? _pressHandler;
    private GameObject? _clickHandler;
    private GameObject? _dragHandler;
    private bool _dragging;
    private Vector2 _lastPosition;

    internal PointerRouter(Runtime rt) => _rt = rt;

    /// <summary>The object that took the current press (null when nothing is held).</summary>
    public GameObject? PressedObject => _pressed?.Target.Component.gameObject;

    /// <summary>The top-most pointer target under a screen point (viewport pixels), as of the last frame.</summary>
    public Pick? HitTest(Vector2 screen)
    {
        var reference = _rt.Pointer.ToReference(screen);
        var world = ScreenToWorld(screen);
        var picks = _rt.Renderer.Picks;
        for (int i = picks.Count - 1; i >= 0; i--)
        {
            var p = picks[i];
            if (p.Clip is { } clip && !clip.Contains(reference)) continue;
            var c = p.Target.Component;
            if (c.IsDestroyed || !c.gameObject.activeInHierarchy || !p.Target.IsPickable) continue;
            if (p.Target.HitTest(world)) return p;
        }
        return null;
    }

    private Vector2 ScreenToWorld(Vector2 screen)
    {
        var cam = _rt.Cameras.Main;
        if (cam != null)
        {
            var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
            return new Vector2(w.X, w.Y);
        }
        return _rt.Pointer.ToReference(screen);
    }

    internal void Route()
    {
        var input = _rt.Pointer;
        _data.position = input.Position;
        _data.worldPosition = ScreenToWorld(input.Position);
        _data.delta = input.Position - _lastPosition;
        _lastPosition = input.Position;

        if (input.PressedThisFrame) Press(input);
        if (_pressed != null && input.Held) Hold();
        if (_pressed != null && (input.ReleasedThisFrame || !input.Held)) Release();
        if (input.Wheel != 0f) Scroll(input);
    }

    private void Press(PointerInput input)
    {
        _pressed = HitTest(input.Position);
        _dragging = false;
        _data.pressPosition = input.Position;
        _data.dragging = false;
        if (_pressed is not { } pick) return;
        var go = pick.Target.Component.gameObject;
        _data.pointerPress = go;
        if (pick.Target.Component is Physics2D.Collider2D)
        {
            Each<Behaviour>(go, static (b, d) => b.OnPressed(d));
            return;
        }
        _pressHandler = Find<IPointerDownHandler>(go);
        _clickHandler = Find<IPointerClickHandler>(go);
        _dragHandler = Find<IDragHandler>(go);
        Each<IPointerDownHandler>(_pressHandler, static (h, d) => h.OnPointerDown(d));
    }

    private void Hold()
    {
        var go = _pressed!.Value.Target.Component.gameObject;
        if (_pressed.Value.Target.Component is Physics2D.Collider2D)
        {
            if (!go.IsDestroyed) Each<Behaviour>(go, static (b, d) => b.OnHeld(d));
            return;
        }
        if (_dragHandler == null) return;
        var moved = _rt.Pointer.ToReference(_data.position) - _rt.Pointer.ToReference(_data.pressPosition);
        if (!_dragging && moved.Length() >= DragThreshold)
        {
            _dragging = true;
            _data.dragging = true;
            Each<IBeginDragHandler>(_dragHandler, static (h, d) => h.OnBeginDrag(d));
        }
        if (_dragging && _data.delta != Vector2.Zero) Each<IDragHandler>(_dragHandler, static (h, d) => h.OnDrag(d));
    }

    private void Release()
    {
        var pick = _pressed!.Value;
        _pressed = null;
        var go = pick.Target.Component.gameObject;
        if (pick.Target.Component is Physics2D.Collider2D)
        {
            if (!go.IsDestroyed) Each<Behaviour>(go, static (b, d) => b.OnReleased(d));
            return;
        }
        Each<IPointerUpHandler>(_pressHandler, static (h, d) => h.OnPointerUp(d));
        if (_dragging) Each<IEndDragHandler>(_dragHandler, static (h, d) => h.OnEndDrag(d));
        else if (_clickHandler != null)
        {
            // A click needs the release over the element that was pressed (or inside it).
            var over = HitTest(_data.position);
            var overGo = over?.Target.Component.gameObject;
            if (overGo != null && Find<IPointerClickHandler>(overGo) == _clickHandler)
                Each<IPointerClickHandler>(_clickHandler, static (h, d) => h.OnPointerClick(d));
        }
        _pressHandler = _clickHandler = _dragHandler = null;
        _dragging = false;
        _data.dragging = false;
        _data.pointerPress = null;
    }

    private void Scroll(PointerInput input)
    {
        var hit = HitTest(input.Position);
        if (hit == null) return;
        var handler = Find<IScrollHandler>(hit.Value.Target.Component.gameObject);
        _data.scrollDelta = new Vector2(0, input.Wheel);
        Each<IScrollHandler>(handler, static (h, d) => h.OnScroll(d));
    }

    /// <summary>The object itself or its nearest ancestor with an enabled handler of the kind.</summary>
    private static GameObject? Find<T>(GameObject go) where T : class
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var cs = t.gameObject.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is T && (cs[i] is not Behaviour b || b.isActiveAndEnabled)) return t.gameObject;
        }
        return null;
    }

    private void Each<T>(GameObject? go, Action<T, PointerEventData> call) where T : class
    {
        if (go == null || go.IsDestroyed) return;
        int from = TakeComponents(go);
        for (int i = from; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c is not T h || (c is Behaviour b && !b.isActiveAndEnabled)) continue;
            try { call(h, _data); }
            catch (Exception e) { _rt.ReportException(e, $"pointer handler of {c.GetType().Name} on '{go.name}'"); }
        }
        _components.RemoveRange(from, _components.Count - from);
    }

    // The object's components as they are before the handlers run (a handler may add or remove
    // some), kept in one list for the router: a held pointer calls handlers every frame.
    private readonly List<Component> _components = new();

    private int TakeComponents(GameObject go)
    {
        int from = _components.Count;
        var cs = go.Components;
        for (int i = 0; i < cs.Count; i++) _components.Add(cs[i]);
        return from;
    }
}
