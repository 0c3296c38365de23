using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.SceneFiles.MainMenu;

namespace CaseCraft.Game.SceneFiles.Diy.Paint;

public static partial class PaintSceneBuilder
{
    /// <summary>
    /// Where the edit buttons' column stands: at the case's right, as the step icons stand at its
    /// left, between the case and the shelves, and low enough that a charm hung on the stick
    /// above stays clear of it.
    /// </summary>
    public static readonly Vector2 EditToolsAt = new(174, CaseAt.Y - 180);

    private const float EditButtonSize = 64f;

    /// <summary>
    /// "EditTools" at the case's right: "Undo" and "Redo" (the history of the scene's steps,
    /// <see cref="PaintHistory"/>, on the controller), greyed while there is nothing to take back
    /// or do again.
    /// </summary>
    private static Transform EditTools(Transform shop, DIyPhoneMode2 controller)
    {
        var places = IconColumn.Cells(2);
        var panel = Ui.Image(shop, "EditTools", SpriteNames.PanelSmall, EditToolsAt, IconColumn.Size(2)).transform;
        var history = controller.gameObject.AddComponent<PaintHistory>();
        history.mask = controller.MaskCamerObj;
        history.undoButton = Ui.IconButton(panel, "Undo", SpriteNames.IconReset, places[0], EditButtonSize);
        // The redo arrow turned the other way round.
        history.undoButton.transform.localScale = new Vector3(-1, 1, 1);
        history.undoButton.onClick.AddListener(history.Undo);
        history.redoButton = Ui.IconButton(panel, "Redo", SpriteNames.IconReset, places[1], EditButtonSize);
        history.redoButton.onClick.AddListener(history.Redo);
        return panel;
    }

    /// <summary>
    /// The sticker step's edits: "StickerFlip" and the bin "StickerBin" in a column of their own
    /// above Undo and Redo ("StickerTools"), shown with the step, and the turn handle
    /// "StickerTurn" at the chosen sticker's corner.
    /// </summary>
    private static void StickerEditTools(Transform shop, Transform panel, DIyPhoneMode2 controller, GameObject stickerPanel, ScaleController sizer)
    {
        var edits = controller.gameObject.AddComponent<StickerEdits>();
        edits.sizer = sizer;
        edits.caseLayer = controller.Ui_Element.CoverColor!.rectTransform;
        edits.stickerPanel = stickerPanel;
        // Shown only before any charm hangs, so it may stand where a hung one swings later.
        var places = IconColumn.Cells(2);
        var tools = Ui.Image(panel, "StickerTools", SpriteNames.PanelSmall, new Vector2(0, IconColumn.Size(2).Y + 12), IconColumn.Size(2));
        edits.stickerTools = tools.gameObject;
        var flip = Ui.Button(tools.transform, "StickerFlip", SpriteNames.ButtonBlue, places[0], new Vector2(70, 56), "Flip", 24);
        flip.onClick.AddListener(edits.Flip);
        edits.bin = Ui.Picture(tools.transform, "StickerBin", RewardArt.IconTrash, places[1], new Vector2(60, 60)).rectTransform;
        tools.gameObject.SetActive(false);

        var handle = Ui.Image(shop, "StickerTurn", SpriteNames.IconReset, Vector2.Zero, new Vector2(60, 60));
        handle.gameObject.AddComponent<Engine.UI.Canvas>().sortingOrder = HeldOrder + 1;
        handle.gameObject.AddComponent<StickerTurnHandle>().sizer = sizer;
        edits.handle = handle.gameObject;
        handle.gameObject.SetActive(false);
    }
}
