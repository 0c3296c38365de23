using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy.Paint;

/// <summary>
/// A ring around the colour step's icon that fills as the case is painted: the share of the mask
/// rubbed to full (the whole mask spans the painted layer), counted when the mask has changed and
/// at most every <see cref="CountEvery"/> seconds, full once <see cref="FullAt"/> of it is. It
/// shows while painting is on and <see cref="stepPanel"/> is up. It counts the mask itself, so the
/// mask's own measurements (and their log lines) stay the scene's.
/// </summary>
public sealed class PaintProgress : Behaviour
{
    /// <summary>The share of the layer that fills the ring: its rounded corners are rarely rubbed.</summary>
    public const float FullAt = 0.85f;

    public const float CountEvery = 0.25f;

    public Image? ring;
    public MaskCamera? mask;
    public GameObject? stepPanel;

    private int _counted = -1;
    private float _since = CountEvery;

    /// <summary>The last share counted, 0 to 1.</summary>
    public float share { get; private set; }

    protected override void LateUpdate()
    {
        if (ring == null) return;
        var rt = mask != null && mask.isActiveAndEnabled ? mask.rt : null;
        bool on = rt != null && stepPanel != null && stepPanel.activeInHierarchy;
        if (ring.enabled != on) ring.enabled = on;
        if (!on) return;
        _since += Time.unscaledDeltaTime;
        if (_since < CountEvery || rt!.Version == _counted) return;
        _since = 0f;
        _counted = rt.Version;
        share = MaskCounting.CountFullRed(rt) / (float)(rt.width * rt.height);
        ring.fillAmount = Math.Min(1f, share / FullAt);
    }
}
