/*
 * Builds the gallery's three modals, namely the scrolling list, the full-size viewer and the
 * delete question, around one GalleryPanel component that holds their references in its ui and
 * handles most of their clicks. Build makes the list and its fixed pool of cells, then calls
 * BuildViewer and BuildDeleteDialog, which add their parts to the same gallery. Saving a picture
 * out goes through a separate PictureExport on the viewer, which is given the gallery it belongs
 * to. Cells are made hidden and without a position, so nothing appears in the list until
 * GalleryPanel places, fills and shows them. MenuButton needs the gallery that Build returns.
 */
using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Gallery;
using CaseCraft.Game.Menus;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.MainMenu;

/// <summary>
/// The main menu's gallery ("GalleryPanel", a dialogue): "GalleryCount", the scrolling grid
/// "GalleryScroll" of places "GalleryCell_0".. (picture "GalleryPicture_0".., delete button
/// "GalleryDelete_0".., "GalleryBroken_0".. over a file that is no picture), "GalleryEmpty", "GalleryClose", the full-size "GalleryViewer" (with
/// "GalleryViewerClose", "GalleryExport", "GalleryExportNote" and "GalleryOpenFolder") and the question
/// "GalleryDeleteDialog" with "GalleryDeleteConfirm" and "GalleryDeleteCancel".
/// </summary>
public static class GalleryBuilder
{
    public const string PanelName = "GalleryPanel";

    // The card stands a little low, so its top stays clear of the banner ad's strip.
    private const float CardHeight = 1100f;
    private static readonly Vector2 CardAt = new(0, -40);
    /// <summary>
    /// Centred at -80 on the card, the view runs from 360 down to -520: below the count line, which
    /// ends at 385, and above the card's lower edge at -550.
    /// </summary>
    private static readonly Vector2 ViewSize = new(640, 880);

    /// <summary>The viewer's Back and Save to Pictures row: inside the card, clear of its bottom border.</summary>
    private const float ViewerButtonsY = -500f;

    /// <summary>The viewer's row of the saved note and Open folder, between the picture and the buttons.</summary>
    private const float ViewerNoteY = -405f;

    /// <summary>Rows of places: the three in view, a part-shown one and one either side.</summary>
    private const int PooledRows = 6;

    public static GalleryPanel Build(Transform canvas)
    {
        var modal = Ui.Modal(canvas, PanelName);
        var gallery = modal.gameObject.AddComponent<GalleryPanel>();
        var ui = gallery.ui;
        ui.panel = modal.gameObject;
        var card = Ui.Panel(modal.transform, "GalleryCard", CardAt, new Vector2(680, CardHeight)).transform;
        Ui.Title(card, "GalleryTitle", "My Gallery", CardHeight, 52);
        var close = Ui.IconButton(card, "GalleryClose", SpriteNames.Cross, new Vector2(280, CardHeight / 2 - 70), 80);
        close.onClick.AddListener(gallery.Close);
        modal.gameObject.GetComponent<BackClosable>()!.closeButton = close;
        ui.countText = Ui.Text(card, "GalleryCount", string.Empty, new Vector2(0, 405), new Vector2(560, 40), 28, Palette.InkSoft);

        // No sprite and a clear colour: the image draws nothing and serves as the rectangle that
        // the mask clips to and the ScrollRect uses as its viewport.
        var view = Ui.Image(card, "GalleryScroll", null, new Vector2(0, -80), ViewSize);
        view.color = Color.clear;
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        // A zero-size anchor on the view's top edge, 440 above its centre. With the content as its
        // child and the content's pivot at its own top, a content y of 0 means the list is
        // scrolled to its start, and added height grows downwards only.
        var top = Ui.Group(view.transform, "GalleryTop", new Vector2(0, ViewSize.Y / 2), Vector2.Zero);
        var content = Ui.Group(top.transform, "GalleryContent", Vector2.Zero, new Vector2(ViewSize.X, 0));
        content.pivot = new Vector2(0.5f, 1f);
        scroll.content = content;
        scroll.viewport = view.rectTransform;
        ui.scroll = scroll;
        ui.content = content;

        // The pool's size depends on the columns, not on how many pictures are saved: three
        // columns would give 18 cells. The columns must therefore be set before this line, and the
        // cells have to be reused for longer galleries.
        ui.cells = new GalleryCell[PooledRows * gallery.columns];
        for (int k = 0; k < ui.cells.Length; k++) ui.cells[k] = Cell(content.transform, gallery, k);

        var empty = Ui.Text(card, "GalleryEmpty", "No pictures yet.\nFinish a case and tap Save to Gallery to keep it here.",
            new Vector2(0, 0), new Vector2(520, 200), 34, Palette.InkSoft);
        ui.emptyNote = empty.gameObject;
        // These two modals are added to the canvas after the list's own, so as later siblings they
        // come above it where siblings are drawn in order. The delete question comes last.
        BuildViewer(canvas, gallery);
        BuildDeleteDialog(canvas, gallery);
        return gallery;
    }

    /// <summary>The menu's button that opens the gallery.</summary>
    public static Button MenuButton(Transform parent, GalleryPanel gallery, Vector2 at)
    {
        var button = Ui.IconButton(parent, "Gallery", RewardArt.IconGallery, at, 100, "Gallery");
        button.onClick.AddListener(gallery.Open);
        return button;
    }

    /// <summary>
    /// Makes place k of the pool with its picture, its broken-file note and its delete button. The
    /// returned GalleryCell keeps only what changes from picture to picture; the delete button
    /// needs no reference, as it hides with the root.
    /// </summary>
    private static GalleryCell Cell(Transform content, GalleryPanel gallery, int k)
    {
        // The pitch is the step from one place to the next, so a frame 20 smaller each way leaves
        // a gap of 20 between neighbours.
        var frame = Ui.Picture(content, $"GalleryCell_{k}", RewardArt.GalleryFrame, Vector2.Zero, gallery.pitch - new Vector2(20, 20));
        var picture = Ui.Image(frame.transform, $"GalleryPicture_{k}", SpriteNames.White, new Vector2(0, -4), gallery.thumbnailSize);
        picture.preserveAspect = true;
        int cell = k;
        // The click passes the place in the pool, not a picture's number, so GalleryPanel has to
        // work out which picture the place holds at that moment. Each call has its own k, so place
        // 4 goes on passing 4 while the loop moves on.
        Ui.MakeButton(picture).onClick.AddListener(() => gallery.View(cell));
        var broken = Ui.Text(frame.transform, $"GalleryBroken_{k}", "Can't open\nthis picture", new Vector2(0, -4), new Vector2(150, 100), 24, Palette.InkSoft);
        broken.gameObject.SetActive(false);
        var delete = Ui.IconButton(frame.transform, $"GalleryDelete_{k}", RewardArt.IconTrash, new Vector2(70, 122), 64);
        delete.onClick.AddListener(() => gallery.AskDelete(cell));
        frame.gameObject.SetActive(false);
        return new GalleryCell { root = frame.gameObject, picture = picture, broken = broken.gameObject };
    }

    private static void BuildViewer(Transform canvas, GalleryPanel gallery)
    {
        var modal = Ui.Modal(canvas, "GalleryViewer");
        gallery.ui.viewer = modal.gameObject;
        // The picture box ends at -330, the note row spans -360 to -450 and the buttons begin at
        // -456, so there is little room to enlarge any of them alone.
        var picture = Ui.Picture(modal.transform, "GalleryViewerPicture", SpriteNames.White, new Vector2(0, 70), new Vector2(440, 800));
        picture.preserveAspect = true;
        gallery.ui.viewerPicture = picture;
        var close = Ui.Button(modal.transform, "GalleryViewerClose", SpriteNames.ButtonGreen, new Vector2(-200, ViewerButtonsY), new Vector2(220, 88), "Back", 36);
        close.onClick.AddListener(gallery.CloseViewer);
        modal.gameObject.GetComponent<BackClosable>()!.closeButton = close;
        BuildExport(modal.transform, gallery);
    }

    /// <summary>"GalleryExport" (Save to Pictures) beside Back; once saved, "GalleryExportNote" says where, beside "GalleryOpenFolder".</summary>
    private static void BuildExport(Transform viewer, GalleryPanel gallery)
    {
        // Sits on the viewer's own object and is made before the buttons, whose clicks are bound
        // to its methods.
        var export = viewer.gameObject.AddComponent<PictureExport>();
        export.gallery = gallery;
        export.exportButton = Ui.Button(viewer, "GalleryExport", SpriteNames.Button, new Vector2(110, ViewerButtonsY), new Vector2(360, 88), "Save to Pictures", 34);
        export.exportButton.onClick.AddListener(export.Export);
        export.note = Ui.Text(viewer, "GalleryExportNote", string.Empty, new Vector2(-95, ViewerNoteY), new Vector2(430, 90), 22, Color.white);
        // The note and the folder button start hidden, as there is nothing to report before a
        // save. PictureExport holds references to both so that it can show them.
        export.note.gameObject.SetActive(false);
        var open = Ui.Button(viewer, "GalleryOpenFolder", SpriteNames.ButtonBlue, new Vector2(210, ViewerNoteY), new Vector2(180, 76), "Open folder", 26);
        open.onClick.AddListener(export.OpenFolder);
        export.openFolderButton = open.gameObject;
        open.gameObject.SetActive(false);
    }

    /// <summary>
    /// Asks before a picture is deleted. The preview is handed to the gallery because one dialogue
    /// serves all the cells and has to show the picture that was asked about.
    /// </summary>
    private static void BuildDeleteDialog(Transform canvas, GalleryPanel gallery)
    {
        var modal = Ui.Modal(canvas, "GalleryDeleteDialog");
        gallery.ui.deleteDialog = modal.gameObject;
        var panel = Ui.Panel(modal.transform, "GalleryDeleteCard", Vector2.Zero, new Vector2(600, 560), SpriteNames.PanelSmall).transform;
        Ui.Text(panel, "GalleryDeleteQuestion", "Delete this picture?", new Vector2(0, 210), new Vector2(520, 60), 42);
        var preview = Ui.Picture(panel, "GalleryDeletePreview", SpriteNames.White, new Vector2(0, 40), new Vector2(130, 252));
        preview.preserveAspect = true;
        gallery.ui.deletePreview = preview;
        Ui.Text(panel, "GalleryDeleteNote", "It is gone for good.", new Vector2(0, -125), new Vector2(500, 40), 28, Palette.InkSoft);
        var answers = Ui.Pair(new Vector2(230, 88), 30, new Vector2(0, -205));
        var keep = Ui.Button(panel, "GalleryDeleteCancel", SpriteNames.ButtonGreen, answers.Left, new Vector2(230, 88), "Keep", 36);
        keep.onClick.AddListener(gallery.CancelDelete);
        // The back key is tied to Keep, so backing out of the question cancels it and cannot
        // confirm the deletion.
        modal.gameObject.GetComponent<BackClosable>()!.closeButton = keep;
        Ui.Button(panel, "GalleryDeleteConfirm", SpriteNames.Button, answers.Right, new Vector2(230, 88), "Delete", 36).onClick.AddListener(gallery.ConfirmDelete);
    }
}
