using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy;

/// <summary>
/// A ring around a rub step's icon that fills as the step goes on: from the value its layer starts
/// at (<see cref="from"/>) to the step's goal (<see cref="to"/>), read from the layer's alpha or,
/// with <see cref="byFill"/>, its fill. It shows while its step is the current one.
/// </summary>
public sealed class RubProgress : Behaviour
{
    public Image? ring;
    public Image? layer;
    public bool byFill;
    public float from = 1f;
    public float to;
    public DIyPhoneMode1.DiyPhoneAction step;

    protected override void LateUpdate()
    {
        if (ring == null || layer == null) return;
        bool current = DIyPhoneMode1.diyMobileMode1?.phoneaction == step;
        if (ring.enabled != current) ring.enabled = current;
        if (!current) return;
        float value = byFill ? layer.fillAmount : layer.color.a;
        ring.fillAmount = Math.Clamp((value - from) / (to - from), 0f, 1f);
    }
}
