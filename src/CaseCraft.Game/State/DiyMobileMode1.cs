namespace CaseCraft.Game.State;

/// <summary>
/// Unlock state of the item grid of the cleaning-and-cover mode: entry i is true while the
/// i-th item, in grid order, is locked. The mode controller appends entries for new items and
/// never removes any.
/// </summary>
public sealed class DiyMobileMode1
{
    public List<bool> MobileCover = new();
}
