using System.Numerics;
using CaseCraft.Engine.Content;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Rendering;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy;

public static partial class DiyModeSceneBuilder
{
    public const int GridColumns = 6;
    public static readonly Vector2 ItemSize = new(100, 157);
    public static readonly Vector2 ItemPitch = new(110, 170);

    /// <summary>The designs on the cover table, rows of six centred on it.</summary>
    private static readonly CellLayout CoverGrid = new(GridColumns, ItemSize) { Spacing = ItemPitch - ItemSize };

    /// <summary>The name of cover button <paramref name="index"/>, in grid order.</summary>
    public static string CoverItemName(int index) => $"CoverItem_{index:00}";

    /// <summary>
    /// The cover table: the grid of designs (two rows, left to right, top row first), the tap
    /// hint on the first design, the draggable copy at the case's right and the step's tutorial.
    /// It is active at the start so that the controller reads its buttons, then stows itself.
    /// </summary>
    private static void BuildCoverTable(Transform parent, DIyPhoneMode1 controller, DiyTheme theme)
    {
        var ui = controller.Ui_Element;
        var table = DiyTableBuilder.BuildStowed(parent, "CoverTable", DiyContent.GridPanel, new Vector2(690, 370), CoverTableAt,
            TipAt - CoverTableAt, "Tap a design you like!", "Drag your design onto the case!");
        // The drag is asked for the moment the copy comes, not after a gap with only its arrow.
        table.Tip.gapSeconds = 0f;
        ui.CoverTable = table.Root;

        var places = CoverGrid.Cells(theme.CoverCount);
        for (int i = 0; i < theme.CoverCount; i++)
        {
            DiyItemButtonBuilder.Build(table.Tray, CoverItemName(i), places[i], ItemSize,
                Content.Sprite(DiyContent.CoverIcon(theme.CoverPrefix, i)), Content.Sprite(theme.CaseSprite),
                DiyThemes.VideoLocked.Contains(i));
        }

        // The hand's fingertip (50, 12 from the top left of its 140 × 160) touches the first design's lower half.
        var hand = Ui.Picture(table.Tray, "ButtonClickGesture", DiyContent.TutorialHand, places[0] + new Vector2(16, -54 - 30), new Vector2(112, 128));
        var pulse = hand.gameObject.AddComponent<ScalePingPong>();
        pulse.MoveSpeed = 0.4f;
        ui.ButtonClickGesture = hand.gameObject;

        var copy = DiyToolBuilder.Build(table.Root.transform, DiyTools.CoverCopy(DiyContent.Cover(theme.CoverPrefix, 0), DragCoverAt - CoverTableAt));
        copy.gameObject.SetActive(false);
        // The tip asks for the drag once a design is on the copy: after a free design's tap or a
        // locked one's video, not after a tap that chose nothing.
        copy.gameObject.AddComponent<ShownEvent>().onShown.AddListener(() => table.Tip.ShowInstruction(1));
        ui.DragCover = copy.gameObject;
    }
}
