using System.Globalization;
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>
/// Rubs a layer of the case into view. It sits on a camera of its own that renders into a
/// screen-sized mask; while the pointer is held over the layer an eraser stamp is drawn into the
/// mask after each rendered frame, and the layer's material reads the mask as "_MaskTex". The
/// mask's coordinates 0–1 stand for the layer's extent, so a stamp lands under the pointer and
/// covers the same share of the layer whatever the window's size. On request it measures which
/// share of the mask's central part is fully rubbed.
/// </summary>
public sealed partial class MaskCamera : Behaviour
{
    /// <summary>The reference area that stamp positions are given in and stamp sizes divided by; it spans the layer.</summary>
    public const float AreaWidth = 1600f;
    public const float AreaHeight = 1200f;

    public const string PercentLogPrefix = "Percent:";

    /// <summary>The layer that is rubbed: its bounds are the rubbing area and its material receives the mask.</summary>
    public GameObject? Dust;

    /// <summary>The layer's world bounds (lower-left corner, size), taken when the behaviour starts.</summary>
    public RectF ScreenRect;

    /// <summary>The mask, as large as the screen in pixels.</summary>
    public RenderTexture? rt;

    /// <summary>Draws one stamp; the pixel size of its main texture is the stamp's size in the reference area.</summary>
    public Material? EraserMaterial;

    /// <summary>The mask is cleared after the next render.</summary>
    public bool firstFrame;

    /// <summary>Where to stamp after the next render, in the reference area; empty when nothing is to be stamped.</summary>
    public Vector2? newHolePosition;

    /// <summary>Measure after the next render.</summary>
    public bool _requestReadPixel;

    /// <summary>The last measured percentage, 0 to 100.</summary>
    public float lastPercent;

    /// <summary>Receives every new measurement; may be empty.</summary>
    public Action<float>? percentCallback;

    /// <summary>Set once the pointer has been held; nothing consults it.</summary>
    public bool CanDrag;

    /// <summary>Left and right margin of the measured area, in mask pixels.</summary>
    public int _left;

    /// <summary>Bottom and top margin of the measured area, in mask pixels.</summary>
    public int _top;

    /// <summary>CPU copy of the measured area.</summary>
    public Texture2D? tex;

    /// <summary>The brush's size: the stamp's size as a share of the eraser texture's own (1: the eraser as it is).</summary>
    public float brushScale = 1f;

    protected override void Start() => StartCoroutine(BeginRubbing());

    private IEnumerator<Wait> BeginRubbing()
    {
        firstFrame = true;
        _requestReadPixel = false;
        ScreenRect = LayerBounds(Dust!);
        rt = new RenderTexture(Screen.width, Screen.height, "PaintMask");
        rt.Create();
        yield return Wait.ForFrame;
        _left = rt.width / 5;
        _top = rt.height / 4;
        tex = new Texture2D(rt.width - 2 * _left, rt.height - 2 * _top, "PaintMaskMeasure");
        var cam = GetComponent<Camera>()!;
        cam.targetTexture = rt;
        cam.enabled = true;
        LayerMaterial(Dust!).SetTexture(Material.MaskTex, rt);
    }

    /// <summary>Stores the callback and asks for a measurement after the next render.</summary>
    public void GetPercent(Action<float> _callback)
    {
        percentCallback = _callback;
        _requestReadPixel = true;
    }

    /// <summary>Asks for a measurement after the next render (for a button or an animation event).</summary>
    public void EnableGetPercent() => _requestReadPixel = true;

    protected override void FixedUpdate()
    {
        newHolePosition = null;
        if (!Input.GetMouseButton(0)) return;
        CanDrag = true;
        DIyPhoneMode2.DiyMobileMode2?.Ui_Element.SlidingHandGesture?.gameObject.SetActive(false);
        var p = PointerWorld();
        if (ScreenRect.Contains(p))
            newHolePosition = new Vector2((p.X - ScreenRect.x) * AreaWidth / ScreenRect.width, (p.Y - ScreenRect.y) * AreaHeight / ScreenRect.height);
    }

    protected override void OnPostRender()
    {
        if (firstFrame)
        {
            firstFrame = false;
            GL.Clear(false, true, Color.clear);
        }
        if (newHolePosition is { } at) StampStroke(at);
        else EndStroke();
        if (_requestReadPixel) Measure();
        LogPercent();
    }

    /// <summary>Draws one eraser stamp centred on <paramref name="imageLocalPosition"/> into the current target.</summary>
    public void CutHole(Vector2 imageSize, Vector2 imageLocalPosition)
    {
        var eraser = EraserMaterial!;
        var stamp = eraser.mainTexture!;
        float w = stamp.width * brushScale, h = stamp.height * brushScale;
        float x0 = (imageLocalPosition.X - w * 0.5f) / imageSize.X;
        float y0 = (imageLocalPosition.Y - h * 0.5f) / imageSize.Y;
        float x1 = x0 + w / imageSize.X;
        float y1 = y0 + h / imageSize.Y;
        GL.PushMatrix();
        GL.LoadOrtho();
        for (int pass = 0; pass < eraser.passCount; pass++)
        {
            eraser.SetPass(pass);
            GL.Begin(GL.QUADS);
            GL.Color(Color.white);
            GL.TexCoord2(0, 1); GL.Vertex3(x0, y1, 0);
            GL.TexCoord2(1, 1); GL.Vertex3(x1, y1, 0);
            GL.TexCoord2(1, 0); GL.Vertex3(x1, y0, 0);
            GL.TexCoord2(0, 0); GL.Vertex3(x0, y0, 0);
            GL.End();
        }
        GL.PopMatrix();
    }

    /// <summary>The share, in whole percent rounded down, of the texture's pixels whose red is at full intensity.</summary>
    public float caculatorPrercent(Texture2D tex)
    {
        long pixels = (long)tex.width * tex.height;
        if (pixels == 0) return 0f;
        return MaskCounting.CountFullRed(tex) * 100L / pixels;
    }

    private void Measure()
    {
        var measured = tex!;
        measured.ReadPixels(new RectF(_left, _top, rt!.width - 2 * _left, rt.height - 2 * _top), 0, 0);
        _requestReadPixel = false;
        lastPercent = caculatorPrercent(measured);
        Debug.Log(PercentLogPrefix + lastPercent.ToString(CultureInfo.InvariantCulture));
        percentCallback?.Invoke(lastPercent);
    }

    /// <summary>The pointer in world units, through this camera at the window's present size.</summary>
    private Vector2 PointerWorld()
    {
        var cam = GetComponent<Camera>() ?? Camera.main;
        var pointer = Input.mousePosition;
        var viewport = new Vector3(pointer.X / Screen.width, pointer.Y / Screen.height, 0f);
        var world = cam != null ? cam.ViewportToWorldPoint(viewport) : new Vector3(viewport.X * 720f, viewport.Y * 1280f, 0f);
        return new Vector2(world.X, world.Y);
    }

    private static RectF LayerBounds(GameObject layer) =>
        layer.GetComponent<Renderer>()?.bounds
        ?? layer.GetComponent<Graphic>()?.rectTransform.WorldRect
        ?? throw new InvalidOperationException($"The rubbed layer '{layer.name}' draws nothing");

    /// <summary>The layer's own material instance (a UI layer gets a copy of its shared one).</summary>
    private static Material LayerMaterial(GameObject layer)
    {
        if (layer.GetComponent<Renderer>() is { } renderer)
            return renderer.material ?? throw new InvalidOperationException($"The rubbed layer '{layer.name}' has no material");
        var graphic = layer.GetComponent<Graphic>()!;
        if (graphic.material == null) throw new InvalidOperationException($"The rubbed layer '{layer.name}' has no material");
        return graphic.material = new Material(graphic.material);
    }
}
