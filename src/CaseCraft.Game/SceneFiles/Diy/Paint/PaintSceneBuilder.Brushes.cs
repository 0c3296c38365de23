using System.Numerics;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.UI;
using CaseCraft.Game.Diy;
using CaseCraft.Game.Diy.Paint;
using CaseCraft.Game.SceneFiles.Kit;

namespace CaseCraft.Game.SceneFiles.Diy.Paint;

public static partial class PaintSceneBuilder
{
    /// <summary>
    /// "BrushSizes" on the colour step's tray, where the grid was: a round button for each brush
    /// size ("BrushSize_0" small … "BrushSize_2" big, each a dot of its size), the middle one
    /// chosen. Shown while the case is being painted.
    /// </summary>
    private static void BrushSizeRow(DiyTable table, GameObject grid, MaskCamera mask)
    {
        var sizes = table.Root.AddComponent<BrushSizes>();
        sizes.mask = mask;
        sizes.grid = grid;
        var row = Ui.Group(table.Tray, "BrushSizes", Vector2.Zero, TableSize);
        sizes.row = row.gameObject;
        Ui.Text(row.transform, "BrushSizeTitle", "Brush size", new Vector2(0, 108), new Vector2(400, 44), 30, Palette.InkSoft).raycastTarget = false;
        float[] dots = [26, 48, 80];
        sizes.faces = new Image[dots.Length];
        var button = new Vector2(116, 116);
        var places = CellLayout.Row(button, spacing: 54).Cells(dots.Length, new Vector2(0, 28));
        for (int i = 0; i < dots.Length; i++)
        {
            int size = i;
            var (ring, tap) = DiyItemButtonBuilder.TapCard(row.transform, $"BrushSize_{i}", PaintContent.Swatch, places[i], button);
            var dot = Ui.Image(ring.transform, "Dot", PaintContent.Swatch, Vector2.Zero, new Vector2(dots[i], dots[i]));
            dot.color = Palette.InkSoft;
            dot.raycastTarget = false;
            sizes.faces[i] = ring;
            tap.onClick.AddListener(() => sizes.Choose(size));
        }
        row.gameObject.SetActive(false);
    }
}
