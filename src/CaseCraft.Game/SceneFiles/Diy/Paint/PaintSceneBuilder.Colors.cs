using System.Numerics;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy.Paint;

public static partial class PaintSceneBuilder
{
    public const int GridColumns = 6;
    public const float SwatchSize = 74f;
    public static readonly Vector2 SwatchPitch = new(108, 86);

    /// <summary>The swatches in their rings, rows of six centred on the tray's top, above its front.</summary>
    private static readonly CellLayout SwatchGrid = new(GridColumns, new Vector2(SwatchSize + 10, SwatchSize + 10))
    {
        Spacing = SwatchPitch - new Vector2(SwatchSize + 10, SwatchSize + 10),
    };

    private static readonly Vector2 SwatchGridAt = new(0, 42);

    /// <summary>The name of colour button <paramref name="index"/>, in grid order.</summary>
    public static string ColorItemName(int index) => $"ColorItem_{index:00}";

    /// <summary>Where colour button <paramref name="index"/> sits on its table's tray: two rows, left to right, top row first.</summary>
    public static Vector2 SwatchAt(int index, int count) => SwatchGrid.CellAt(index, count, SwatchGridAt);

    /// <summary>
    /// The colour step: the grid of colours on its tray with the tap hint on the first, the
    /// button that leads on to the stickers (shown 3 s after a colour is applied), the palette
    /// button that brings the grid back for another colour, and the brush sizes while painting.
    /// </summary>
    private static DiyTable BuildColorPanel(Transform shop, DIyPhoneMode2 controller, PaintTheme theme)
    {
        var ui = controller.Ui_Element;
        var table = Table(shop, "ColorPanel", theme.Tray(PaintContent.ColorStep), shown: true,
            // The sliding hand shows the rubbing at once; the second message comes with the Next button.
            "Tap a colour for your case!", "Rub on all the paint you like, then tap Next!");
        var grid = Ui.Group(table.Tray, "CoverColorScroller", Vector2.Zero, TableSize).gameObject;
        ui.CoverColorScroller = grid;
        var tip = table.Tip;
        for (int i = 0; i < theme.ColorCount; i++)
        {
            var item = Swatch(grid.transform, ColorItemName(i), SwatchAt(i, theme.ColorCount), Content.Sprite(theme.ColorIcon(i)),
                PaintThemes.VideoLocked.Contains(i));
            item.itemBtn!.onClick.AddListener(() => { if (!item.isLocked) tip.ShowInstruction(1); });
        }
        // The hand points from the tray's front at the bottom row's first free colour, so it hides no other.
        int pointed = Enumerable.Range(GridColumns, Math.Max(0, theme.ColorCount - GridColumns)).FirstOrDefault(i => !PaintThemes.VideoLocked.Contains(i));
        ui.HandGesture = TapHand(table.Root.transform, "HandGesture", SwatchAt(pointed, theme.ColorCount) + new Vector2(0, -16));

        var row = ButtonRowAt - TableAt;
        ui.IntialStartbtn = StepButton(table.Root.transform, "IntialStartbtn", "Next", row + new Vector2(120, 0)).gameObject;
        // The palette button comes with the start button: it brings the grid back for another colour.
        var palette = Ui.IconButton(ui.IntialStartbtn.transform, "ChangeColor", PaintContent.StepColor, new Vector2(-270, 0), 104f);
        palette.onClick.AddListener(() => controller.OnNextPanel(grid));
        BrushSizeRow(table, grid, controller.MaskCamerObj!);
        return table;
    }

    /// <summary>
    /// A colour button: the colour's round swatch ("Icon") in a white ring and, for a
    /// video-locked colour, a video badge ("Video"), hidden until the controller shows the badges.
    /// </summary>
    private static DiyItemInfo Swatch(Transform parent, string name, Vector2 at, Engine.Rendering.Sprite? icon, bool videoLock)
    {
        var (ring, button) = DiyItemButtonBuilder.TapCard(parent, name, PaintContent.Swatch, at, new Vector2(SwatchSize + 10, SwatchSize + 10));
        var face = Ui.Image(ring.transform, "Icon", null, Vector2.Zero, new Vector2(SwatchSize, SwatchSize));
        face.raycastTarget = false;
        face.sprite = icon;
        return DiyItemButtonBuilder.Item(ring, button, face, new Vector2(SwatchSize / 2 - 8, SwatchSize / 2 - 8), videoLock);
    }
}
