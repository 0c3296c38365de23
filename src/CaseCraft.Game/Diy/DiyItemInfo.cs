using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Diy;

/// <summary>
/// One item button of a decorating mode's grid. The scene fills the fields; the mode's
/// controller wires <see cref="itemBtn"/>, puts the design on <see cref="itemIcon"/> and
/// changes <see cref="isLocked"/> at run time.
/// </summary>
public sealed class DiyItemInfo : Behaviour
{
    /// <summary>The video badge drawn over a video-locked item.</summary>
    public GameObject? Videoslot;

    /// <summary>The "NEW" mark of a cover won outside the grid, shown until the cover is first used.</summary>
    public GameObject? newMark;

    /// <summary>The item's button; the controller adds its click listener.</summary>
    public Button? itemBtn;

    /// <summary>The item's icon; the controller sets its sprite.</summary>
    public Image? itemIcon;

    /// <summary>True while the item is locked. The scene's value is the default for a save that has no entry for the item yet.</summary>
    public bool isLocked;

    /// <summary>A rewarded video unlocks the item.</summary>
    public bool videoLock;
}
