using CaseCraft.Engine.Audio;
using CaseCraft.Engine.Core;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>
/// Rides on a sticker tile and so on every copy it leaves on the case. A copy (a piece moved by
/// <see cref="CoverObjectDrag"/>) lands with its sound and becomes what the size slider sizes,
/// and becomes it again whenever the player presses it; on the tile itself it does nothing.
/// </summary>
public sealed class PlacedSticker : Behaviour
{
    public ScaleController? Sizer;
    public AudioClip? DropSound;
    public bool soundOn = true;

    private bool IsPlaced => GetComponent<CoverObjectDrag>() != null;

    protected override void Start()
    {
        if (!IsPlaced) return;
        Sizer?.TakeNew(gameObject);
        if (soundOn && DropSound != null) Runtime.Current.Audio.Play(DropSound, 1f, loop: false);
    }

    protected override void OnPointerDown()
    {
        if (IsPlaced) Sizer?.GetObjFromButton(gameObject);
    }
}
