using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>Lets a slider set the size of the object chosen last: every frame it takes the slider's value as its uniform scale.</summary>
public sealed class ScaleController : Behaviour
{
    public Slider? ScaleControl;

    private GameObject? Selected;

    /// <summary>Remembers the object to size (bound to buttons, or to a press on a placed piece).</summary>
    public void GetObjFromButton(GameObject obj) => Selected = obj;

    public void setScale(GameObject? objectToscale)
    {
        if (!IsAlive(objectToscale) || ScaleControl == null) return;
        float v = ScaleControl.value;
        objectToscale!.transform.localScale = new Vector3(v, v, v);
    }

    protected override void Update() => setScale(Selected);
}
