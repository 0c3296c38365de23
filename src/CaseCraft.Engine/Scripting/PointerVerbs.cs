using System.Globalization;
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Physics2D;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Scripting;

/// <summary>
/// The player's verbs, the same for tests and scripts. A target is "X,Y" (reference pixels,
/// <see cref="ReferenceResolution"/>, origin lower left), a path from a scene root ("Canvas/Panel/Yes") or a plain name
/// (the first active object of that name in hierarchy order, then the first inactive one). The
/// pointer goes to the centre of the target's rectangle or collider.
/// </summary>
public sealed class PointerVerbs(IScriptDriver driver)
{
    public const int MoveFrames = 6;

    private Vector2 _position = ReferenceResolution.Centre;
    private bool _held;

    public Vector2 Position => _position;
    public bool Held => _held;

    public void Wait(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / driver.FrameDelta - 1e-4f);
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>Moves onto the target, then presses (one frame).</summary>
    public void Down(string target) => Down(Resolve(target));

    public void Down(Vector2 point)
    {
        _position = point;
        _held = true;
        Frame();
    }

    /// <summary>Moves to the target in a straight line over six frames.</summary>
    public void Move(string target) => Move(Resolve(target));

    public void Move(Vector2 point)
    {
        var from = _position;
        for (int i = 1; i <= MoveFrames; i++)
        {
            _position = Vector2.Lerp(from, point, i / (float)MoveFrames);
            Frame();
        }
    }

    public void Up()
    {
        _held = false;
        Frame();
    }

    public void Click(string target) => Click(Resolve(target));

    public void Click(Vector2 point)
    {
        Down(point);
        Up();
    }

    public void Drag(string from, string to)
    {
        Down(from);
        Move(to);
        Up();
    }

    private void Frame()
    {
        driver.SetPointer(_position, _held);
        driver.Frame();
    }

    /// <summary>The reference point a target stands for.</summary>
    public Vector2 Resolve(string target)
    {
        if (TryParsePoint(target, out var p)) return p;
        var go = FindTarget(target) ?? throw new ScriptException($"no object '{target}' in scene '{driver.Runtime.Scenes.GetActiveScene().name}'");
        return CentreOf(go);
    }

    public GameObject? FindTarget(string target)
    {
        driver.Runtime.Enter();
        return driver.Runtime.Objects.Find(target, includeInactive: true);
    }

    public Vector2 CentreOf(GameObject go)
    {
        Vector3 world;
        if (go.GetComponent<RectTransform>() is { } rt) world = rt.WorldCentre;
        else if (go.GetComponent<Collider2D>() is { } col) world = new Vector3(col.bounds.center, 0);
        else if (go.GetComponent<Renderer>() is { } r) world = new Vector3(r.bounds.center, 0);
        else world = go.transform.position;
        var cam = driver.Runtime.Cameras.Main;
        if (cam == null) return new Vector2(world.X, world.Y);
        var v = cam.WorldToViewportPoint(world);
        return new Vector2(v.X, v.Y) * ReferenceResolution.Size;
    }

    private static bool TryParsePoint(string s, out Vector2 p)
    {
        p = default;
        var parts = s.Split(',');
        if (parts.Length != 2) return false;
        if (!float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)) return false;
        if (!float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)) return false;
        p = new Vector2(x, y);
        return true;
    }
}
