using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.SceneFiles.Kit;
using CaseCraft.Game.SceneFiles.MainMenu;

namespace CaseCraft.Game.SceneFiles.Diy.Paint;

public static partial class PaintSceneBuilder
{
    /// <summary>Where the edit buttons' panel stands: at the case's right, as the step icons stand at its left.</summary>
    public static readonly Vector2 EditToolsAt = new(292, CaseAt.Y + 40);

    /// <summary>
    /// "EditTools" at the case's right: "Undo" and "Redo" (the history of the scene's steps,
    /// <see cref="PaintHistory"/>, on the controller), greyed while there is nothing to take back
    /// or do again.
    /// </summary>
    private static Transform EditTools(Transform shop, DIyPhoneMode2 controller)
    {
        var panel = Ui.Image(shop, "EditTools", SpriteNames.PanelSmall, EditToolsAt, new Vector2(116, 460)).transform;
        var history = controller.gameObject.AddComponent<PaintHistory>();
        history.mask = controller.MaskCamerObj;
        history.undoButton = Ui.IconButton(panel, "Undo", SpriteNames.IconReset, new Vector2(0, 165), 92);
        // The redo arrow turned the other way round.
        history.undoButton.transform.localScale = new Vector3(-1, 1, 1);
        history.undoButton.onClick.AddListener(history.Undo);
        history.redoButton = Ui.IconButton(panel, "Redo", SpriteNames.IconReset, new Vector2(0, 55), 92);
        history.redoButton.onClick.AddListener(history.Redo);
        return panel;
    }

    /// <summary>
    /// The sticker step's edits: "StickerFlip" and the bin "StickerBin" below Undo and Redo, shown
    /// with the step, and the turn handle "StickerTurn" at the chosen sticker's corner.
    /// </summary>
    private static void StickerEditTools(Transform shop, Transform panel, DIyPhoneMode2 controller, GameObject stickerPanel, ScaleController sizer)
    {
        var edits = controller.gameObject.AddComponent<StickerEdits>();
        edits.sizer = sizer;
        edits.caseLayer = controller.Ui_Element.CoverColor!.rectTransform;
        edits.stickerPanel = stickerPanel;
        var tools = Ui.Group(panel, "StickerTools", Vector2.Zero, new Vector2(116, 460));
        edits.stickerTools = tools.gameObject;
        var flip = Ui.Button(tools.transform, "StickerFlip", SpriteNames.ButtonBlue, new Vector2(0, -55), new Vector2(96, 84), "Flip", 28);
        flip.onClick.AddListener(edits.Flip);
        edits.bin = Ui.Picture(tools.transform, "StickerBin", RewardArt.IconTrash, new Vector2(0, -165), new Vector2(88, 88)).rectTransform;
        tools.gameObject.SetActive(false);

        var handle = Ui.Image(shop, "StickerTurn", SpriteNames.IconReset, Vector2.Zero, new Vector2(60, 60));
        handle.gameObject.AddComponent<Engine.UI.Canvas>().sortingOrder = HeldOrder + 1;
        handle.gameObject.AddComponent<StickerTurnHandle>().sizer = sizer;
        edits.handle = handle.gameObject;
        handle.gameObject.SetActive(false);
    }
}
