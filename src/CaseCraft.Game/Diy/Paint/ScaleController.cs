using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Input;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>
/// Lets a slider set the size of the object chosen last: every frame it takes the slider's value
/// as its uniform scale, so a newly chosen object takes the slider's value at once. Each change of
/// size, the one a choice makes included, is a step to undo once the pointer lets go.
/// </summary>
public sealed class ScaleController : Behaviour
{
    public Slider? ScaleControl;

    private GameObject? Selected;
    private float _committed = 1f;

    /// <summary>The object the slider sizes, or none.</summary>
    public GameObject? Chosen => IsAlive(Selected) ? Selected : null;

    /// <summary>Remembers the object to size (bound to buttons, or to a press on a placed piece).</summary>
    public void GetObjFromButton(GameObject obj)
    {
        Commit();
        Selected = obj;
        _committed = IsAlive(obj) ? MathF.Abs(obj.transform.localScale.Y) : 1f;
    }

    /// <summary>A piece just placed: it is sized by the slider from the start, and its placing is the step that brought it.</summary>
    public void TakeNew(GameObject piece)
    {
        Commit();
        Selected = piece;
        _committed = ScaleControl?.value ?? 1f;
    }

    public void setScale(GameObject? objectToscale)
    {
        if (!IsAlive(objectToscale) || ScaleControl == null) return;
        float v = ScaleControl.value;
        var scale = objectToscale!.transform.localScale;
        // The size keeps the object's own turn of the x axis (a flipped sticker stays flipped).
        objectToscale.transform.localScale = new Vector3(scale.X < 0 ? -v : v, v, v);
    }

    protected override void Update()
    {
        setScale(Selected);
        if (Input.GetMouseButtonUp(0)) Commit();
    }

    /// <summary>A size changed since the last step becomes one.</summary>
    private void Commit()
    {
        if (!IsAlive(Selected) || ScaleControl == null) return;
        float before = _committed, after = ScaleControl.value;
        if (MathF.Abs(after - before) < 1e-4f) return;
        _committed = after;
        var piece = Selected!;
        PaintHistory.Current?.Record("a sticker's size", () => Size(piece, before), () => Size(piece, after));
    }

    private void Size(GameObject piece, float size)
    {
        if (!IsAlive(piece)) return;
        if (piece == Selected && ScaleControl != null)
        {
            ScaleControl.value = size;
            _committed = size;
        }
        ScaleTo(piece, size);
    }

    private static void ScaleTo(GameObject piece, float v)
    {
        var scale = piece.transform.localScale;
        piece.transform.localScale = new Vector3(scale.X < 0 ? -v : v, v, v);
    }
}
