using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.Gallery;

/// <summary>Scene references of the gallery panel.</summary>
[Serializable]
public class Gallery_UI : ICopiedWithOwner
{
    public GameObject? panel;
    public ScrollRect? scroll;

    /// <summary>The scrolled grid; its top edge sits at the top of the view when not scrolled.</summary>
    public RectTransform? content;

    /// <summary>The places of the grid, reused as it scrolls, row after row.</summary>
    public GalleryCell[] cells = [];

    public Text? countText;

    /// <summary>Shown while there is no picture.</summary>
    public GameObject? emptyNote;

    /// <summary>"Delete this picture?", with its confirm and cancel buttons.</summary>
    public GameObject? deleteDialog;

    public Image? deletePreview;

    /// <summary>One picture at full size, opened by tapping it in the grid.</summary>
    public GameObject? viewer;

    public Image? viewerPicture;
}
