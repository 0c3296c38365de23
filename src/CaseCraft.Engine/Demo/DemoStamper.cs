using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Demo;

/// <summary>
/// Rubs a layer into view: while the pointer is held over the layer, a round stamp is drawn into
/// the mask after its camera renders; the layer's material shows the mask's red channel.
/// </summary>
public sealed class DemoStamper : Behaviour
{
    public Image? layer;
    public RenderTexture? mask;
    public Material? eraser;
    public int stamps;

    protected internal override void Start()
    {
        if (layer?.material != null && mask != null) layer.material.SetTexture(Material.MaskTex, mask);
    }

    protected internal override void OnPostRender()
    {
        if (layer == null || mask == null || eraser == null || !Engine.Input.Input.GetMouseButton(0)) return;
        var cam = Camera.main;
        if (cam == null) return;
        var p = cam.ScreenToWorldPoint(Engine.Input.Input.mousePosition);
        var r = layer.rectTransform.WorldRect;
        if (!r.Contains(new Vector2(p.X, p.Y))) return;
        float u = (p.X - r.x) / r.width, v = (p.Y - r.y) / r.height;
        float hw = 0.08f, hh = 0.08f;
        GL.PushMatrix();
        GL.LoadOrtho();
        eraser.SetPass(0);
        GL.Begin(GL.QUADS);
        GL.Color(Color.white);
        GL.TexCoord2(0, 1); GL.Vertex3(u - hw, v + hh, 0);
        GL.TexCoord2(1, 1); GL.Vertex3(u + hw, v + hh, 0);
        GL.TexCoord2(1, 0); GL.Vertex3(u + hw, v - hh, 0);
        GL.TexCoord2(0, 0); GL.Vertex3(u - hw, v - hh, 0);
        GL.End();
        GL.PopMatrix();
        stamps++;
    }
}
