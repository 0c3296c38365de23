namespace CaseCraft.Game.State;

/// <summary>
/// Unlock state of the colour grid of the painting-and-sticker mode: entry i is true while the
/// i-th item, in grid order, is locked. The mode controller appends entries for new items and
/// never removes any.
/// </summary>
public sealed class DiyMobileMode2
{
    public List<bool> MobileCover = new();
}
