using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Rendering;

public enum CameraClearFlags { SolidColor, Nothing }

/// <summary>
/// An orthographic camera. Centred on the reference area with size
/// <see cref="ReferenceResolution.HalfHeight"/> it shows the whole <see cref="ReferenceResolution"/>
/// area, so world and canvas coordinates coincide. With a target texture it draws its culling
/// mask's layers into that texture (on the CPU) instead of the screen. "Screen" coordinates are
/// pixels of the letterboxed viewport (or of the target texture), origin at the lower left.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public bool orthographic = true;
    public float orthographicSize = ReferenceResolution.HalfHeight;
    public Color backgroundColor = new(0.1f, 0.1f, 0.12f, 1f);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    public RenderTexture? targetTexture;
    public float depth;
    public int cullingMask = ~0;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera drawing to the screen.</summary>
    public static Camera? main => Runtime.Current.Cameras.Main;

    public static IReadOnlyList<Camera> allCameras => Runtime.Current.Cameras.All;

    protected internal override void OnEnable() => gameObject.Runtime.Cameras.Add(this);
    protected internal override void OnDisable() => gameObject.Runtime.Cameras.Remove(this);

    private Vector2 PixelSize => targetTexture != null
        ? new Vector2(targetTexture.width, targetTexture.height)
        : gameObject.Runtime.Viewport.Size;

    public int pixelWidth => (int)PixelSize.X;
    public int pixelHeight => (int)PixelSize.Y;

    private float Zoom => orthographicSize > 0 ? ReferenceResolution.HalfHeight / orthographicSize : 1f;

    private Vector2 Centre
    {
        get { var p = transform.position; return new Vector2(p.X, p.Y); }
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var r = ((new Vector2(world.X, world.Y) - Centre) * Zoom + ReferenceResolution.Centre) / ReferenceResolution.Size;
        return new Vector3(r.X, r.Y, world.Z - transform.position.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var r = new Vector2(viewport.X, viewport.Y) * ReferenceResolution.Size;
        var w = (r - ReferenceResolution.Centre) / Zoom + Centre;
        return new Vector3(w.X, w.Y, transform.position.Z + viewport.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelSize.X, v.Y * PixelSize.Y, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelSize.X, screen.Y / PixelSize.Y, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelSize.X, viewport.Y * PixelSize.Y, viewport.Z);

    internal bool DrawsLayer(int layer) => (cullingMask & (1 << (layer & 31))) != 0;
    internal Vector2 ViewCentre => Centre;
}
