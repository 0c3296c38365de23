using System.Numerics;
using CaseCraft.Engine.UI;

namespace CaseCraft.Game.SceneFiles.Kit;

public static partial class Ui
{
    /// <summary>
    /// Where two elements of <paramref name="size"/> stand side by side, <paramref name="gap"/>
    /// apart and centred on <paramref name="at"/>: the dialogues' pairs of buttons.
    /// </summary>
    public static (Vector2 Left, Vector2 Right) Pair(Vector2 size, float gap, Vector2 at)
    {
        var cells = CellLayout.Row(size, gap).Cells(2, at);
        return (cells[0], cells[1]);
    }
}
