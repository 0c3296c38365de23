/*
 * Gathers vertices between Begin and End, and End turns them into quads. Color and TexCoord2 only
 * set current values that Vertex3 stores with each position, so they must come before the vertex
 * they apply to. Those values, the material pass and the orthographic flag carry over to later
 * batches. Target and the flag are read in End, so what counts is their state then, not at Begin.
 */
using System.Numerics;
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Rendering;

/// <summary>
/// Immediate drawing of textured quads with the current material pass, into the active render
/// texture (on the CPU) or onto the screen (added on top of the frame's draw list). With an
/// orthographic load, coordinates 0–1 span the whole target; otherwise they are reference pixels.
/// </summary>
public sealed class ImmediateDraw
{
    public const int QUADS = 7;
    public const int TRIANGLES = 4;

    private readonly Core.Runtime _rt;
    private readonly Stack<bool> _matrices = new();
    private readonly List<(Vector3 Pos, Vector2 Uv, Color Color)> _vertices = new();
    private Material? _material;
    private int _pass;
    private bool _ortho;
    private int _mode = -1;
    private Vector2 _uv;
    private Color _color = Rendering.Color.white;

    internal ImmediateDraw(Core.Runtime rt) => _rt = rt;

    public RenderTexture? Target { get; set; }

    public bool SetPass(Material material, int pass)
    {
        // A pass out of range leaves the earlier material and pass in force, which keeps the index
        // End uses valid.
        if (pass < 0 || pass >= material.passCount) return false;
        _material = material;
        _pass = pass;
        return true;
    }

    public void PushMatrix() => _matrices.Push(_ortho);
    /// <summary>
    /// The orthographic flag is all that is saved; popping an empty stack falls back to reference
    /// pixels.
    /// </summary>
    public void PopMatrix() => _ortho = _matrices.Count > 0 ? _matrices.Pop() : false;
    public void LoadOrtho() => _ortho = true;

    public void Begin(int mode)
    {
        _mode = mode;
        _vertices.Clear();
    }

    public void Color(Color c) => _color = c;
    public void TexCoord2(float u, float v) => _uv = new Vector2(u, v);
    public void Vertex3(float x, float y, float z) => _vertices.Add((new Vector3(x, y, z), _uv, _color));

    public void End()
    {
        int per = _mode == QUADS ? 4 : 3;
        Span<Vector2> p = stackalloc Vector2[4];
        Span<Vector2> uv = stackalloc Vector2[4];
        var tex = _material?.mainTexture;
        var blend = _material != null ? _material.Passes[_pass].Blend : BlendMode.Alpha;
        // Vertices that don't complete a shape are dropped: six in QUADS mode draw one quad and
        // lose the last two.
        for (int i = 0; i + per <= _vertices.Count; i += per)
        {
            // The first vertex's colour tints the whole shape.
            var tint = _vertices[i].Color * (_material?.color ?? Rendering.Color.white);
            for (int k = 0; k < per; k++)
            {
                p[k] = Place(_vertices[i + k].Pos);
                uv[k] = _vertices[i + k].Uv;
            }
            // A triangle becomes a quad whose last two corners coincide, since both outputs take
            // four.
            if (per == 3) { p[3] = p[2]; uv[3] = uv[2]; }
            if (Target != null)
            {
                CpuRasterizer.Quad(Target, p, uv, tex, tint, blend);
            }
            else
            {
                _rt.DrawList.AddQuad(tex, tint, p[0], p[1], p[2], p[3], new RectF(0, 0, 1, 1), short.MaxValue);
            }
        }
        _vertices.Clear();
        _mode = -1;
    }

    /// <summary>Clears the active render texture's colour (depth is not kept on the CPU).</summary>
    public void Clear(bool clearDepth, bool clearColor, Color color)
    {
        if (clearColor && Target != null) Target.Fill(color);
    }

    private Vector2 Place(Vector3 v)
    {
        var size = Target == null ? ReferenceResolution.Size : new Vector2(Target.width, Target.height);
        // On a 512×256 target, (0.5, 0.5) lands at (256, 128).
        if (_ortho) return new Vector2(v.X, v.Y) * size;
        // Reference pixels scale to the target, so half the reference width lands at half the
        // target's width.
        return Target == null ? new Vector2(v.X, v.Y) : new Vector2(v.X, v.Y) * size / ReferenceResolution.Size;
    }
}
