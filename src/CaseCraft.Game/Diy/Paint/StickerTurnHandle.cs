using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>
/// The handle at the corner of the sticker the slider sizes ("StickerTurn"): dragged round the
/// sticker's centre, it turns the sticker with it (<see cref="StickerEdits"/> keeps it at the
/// chosen sticker's corner).
/// </summary>
public sealed class StickerTurnHandle : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public ScaleController? sizer;

    private GameObject? _turning;
    private float _startAngle, _grabAngle;

    public void OnPointerDown(PointerEventData data)
    {
        _turning = sizer?.Chosen;
        if (_turning == null) return;
        _startAngle = _turning.transform.localEulerAngles.Z;
        _grabAngle = AngleTo(_turning, data.worldPosition);
    }

    public void OnDrag(PointerEventData data)
    {
        if (_turning == null) return;
        float angle = _startAngle + AngleTo(_turning, data.worldPosition) - _grabAngle;
        StickerEdits.Turn(_turning, angle);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (_turning != null) StickerEdits.TurnDone(_turning, _startAngle);
        _turning = null;
    }

    private static float AngleTo(GameObject sticker, Vector2 point)
    {
        var centre = sticker.transform.position;
        return MathF.Atan2(point.Y - centre.Y, point.X - centre.X) * 180f / MathF.PI;
    }
}
