using CaseCraft.Engine.Animation;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy;

/// <summary>Scene references of the cleaning-and-cover mode, filled by its scene.</summary>
[Serializable]
public class DiyMobile_UI : ICopiedWithOwner
{
    // Mobile Cover Reference

    /// <summary>The phone case; its shiny effect is switched on at the end.</summary>
    public GameObject? MobileCover;

    // Mobile Cover Item Reference

    /// <summary>The chosen design on the case (the "Cover" layer); it also carries a shiny effect.</summary>
    public Image? cover;

    /// <summary>The dirty film that fades while the case is showered.</summary>
    public Image? WaterDust;

    // Cleaning Table References

    public GameObject? CleaningTable;
    public GameObject? WaterTable;
    public GameObject? DryerTable;

    /// <summary>The table holding the cover buttons; they must be active 0.1 s after start to be collected.</summary>
    public GameObject? CoverTable;

    public GameObject? GlueTable;

    /// <summary>Parent of the cleaning objects; hidden once the chosen cover is dropped on the case.</summary>
    public GameObject? cleaningObjParent;

    // Panels

    /// <summary>Notice shown for 1 second before a selection interstitial.</summary>
    public GameObject? AD_Panel;

    /// <summary>Loading screen shown when leaving.</summary>
    public GameObject? loadingPanel;

    // Item Object References

    /// <summary>Progress icon of the cleaning step (has an image).</summary>
    public GameObject? cleanItem;

    /// <summary>Progress icon of the drying step (has an image).</summary>
    public GameObject? DryerItem;

    /// <summary>Progress icon of the shower step (has an image).</summary>
    public GameObject? WaterItem;

    /// <summary>Progress icon of the glue step (has an image).</summary>
    public GameObject? GlueItem;

    /// <summary>Progress icon of the design's step, rolled on under Complete (has an image).</summary>
    public GameObject? DesignItem;

    /// <summary>Panel of the progress icons; the controller does not drive it.</summary>
    public GameObject? ItemPanel;

    /// <summary>The closing panel shown at the end of the mode.</summary>
    public GameObject? FinalPanel;

    // Drag Cover References

    /// <summary>Draggable copy of the chosen cover (has an image).</summary>
    public GameObject? DragCover;

    /// <summary>The roller tool of the last step.</summary>
    public GameObject? Roller;

    // Gesture References

    /// <summary>Tap hint over the cover grid, hidden once a cover is chosen.</summary>
    public GameObject? ButtonClickGesture;

    /// <summary>Shown when the cover is dropped on the case; shows <see cref="Roller"/> at its end.</summary>
    public GameObject? RollerAnim;

    // particles References

    /// <summary>Stopped when the shower step is finished.</summary>
    public ParticleEmitter? StartParticles;

    // FillBar

    /// <summary>Fill bar of the loading panel.</summary>
    public Image? fillBar;
}
