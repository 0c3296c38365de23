using System.Numerics;
using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.Rendering;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>
/// The brush the player paints with: while the mask stamps (the pointer held over the layer),
/// the brush's tip sits under the pointer and the paint-brush sound plays; otherwise the brush
/// is hidden and silent.
/// </summary>
public sealed class BrushStroke : Behaviour
{
    public MaskCamera? Mask;

    /// <summary>The brush's picture; its tip is at <see cref="TipOffset"/> from its position.</summary>
    public GameObject? Brush;

    public Vector2 TipOffset;

    public AudioSource? Sound;

    /// <summary>True while the brush is painting.</summary>
    public bool Painting { get; private set; }

    protected override void LateUpdate()
    {
        Painting = Mask != null && Mask.isActiveAndEnabled && Mask.newHolePosition.HasValue && Input.GetMouseButton(0);
        if (Brush != null)
        {
            if (Painting && Camera.main is { } cam)
            {
                var p = cam.ScreenToWorldPoint(Input.mousePosition);
                Brush.transform.position = new Vector3(p.X - TipOffset.X, p.Y - TipOffset.Y, 0f);
            }
            if (Brush.activeSelf != Painting) Brush.SetActive(Painting);
        }
        if (Sound == null) return;
        if (Painting && !Sound.isPlaying) Sound.Play();
        else if (!Painting && Sound.isPlaying) Sound.Stop();
    }
}
