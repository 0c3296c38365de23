using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Gallery;

/// <summary>One reusable place of the gallery's grid: it shows whichever picture scrolls into it.</summary>
[Serializable]
public sealed class GalleryCell : ICopiedWithOwner
{
    public GameObject? root;
    public Image? picture;

    /// <summary>"Can't open this picture", over a file that is no picture; the place can still be deleted.</summary>
    public GameObject? broken;

    /// <summary>The file it shows now, or null while unused.</summary>
    public string? Shown { get; internal set; }
}
