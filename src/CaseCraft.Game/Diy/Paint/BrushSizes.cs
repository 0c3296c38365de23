using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>
/// The brush's three sizes ("BrushSize_0" … "BrushSize_2", the middle one the eraser as it is),
/// offered on the colour step's tray while the case is being painted, that is while the colour
/// grid is away. The chosen size is the one drawn at full strength.
/// </summary>
public sealed class BrushSizes : Behaviour
{
    /// <summary>The stamp's size at each choice, as a share of the eraser's own.</summary>
    public static readonly float[] Scales = [0.55f, 1f, 1.7f];

    public const int Middle = 1;

    public MaskCamera? mask;

    /// <summary>The row of the size buttons.</summary>
    public GameObject? row;

    /// <summary>The colour grid: the sizes are offered while it is away.</summary>
    public GameObject? grid;

    /// <summary>Each size's button face, by size.</summary>
    public Image[] faces = [];

    public int selected = Middle;

    protected override void Start() => Choose(selected);

    /// <summary>Paints with size <paramref name="size"/> from now on (bound to the size buttons).</summary>
    public void Choose(int size)
    {
        selected = Math.Clamp(size, 0, Scales.Length - 1);
        if (mask != null) mask.brushScale = Scales[selected];
        for (int i = 0; i < faces.Length; i++)
            faces[i].color = i == selected ? Color.white : Color.white.WithAlpha(0.45f);
    }

    protected override void LateUpdate()
    {
        if (row == null) return;
        bool painting = mask != null && mask.enabled && (grid == null || !grid.activeSelf);
        if (row.activeSelf != painting) row.SetActive(painting);
    }
}
