using System.Numerics;

namespace CaseCraft.Engine.UI;

/// <summary>
/// Equal cells in rows, filled left to right and the top row first, in a parent's local space
/// (y up): a grid, or with <see cref="Row"/> and <see cref="Column"/> a single line. The cells
/// sit in a box (the cells, the gaps between them and the padding round them) whose point
/// <see cref="Anchor"/> is put where the layout is placed. Only positions come out: the caller
/// builds and wires what stands there.
/// </summary>
/// <param name="Columns">Cells in a full row (at least 1).</param>
/// <param name="Cell">Size of one cell.</param>
public readonly record struct CellLayout(int Columns, Vector2 Cell)
{
    /// <summary>Room for any number of cells side by side.</summary>
    private const int Unbounded = int.MaxValue;

    /// <summary>Gap between neighbouring cells, across and down.</summary>
    public Vector2 Spacing { get; init; }

    /// <summary>Margin inside the box: x on the left and the right, y at the top and the bottom.</summary>
    public Vector2 Padding { get; init; }

    /// <summary>The point of the box that is put at the placing point, as a pivot: (0, 0) its lower left, (0.5, 0.5) its centre, (1, 1) its upper right.</summary>
    public Vector2 Anchor { get; init; } = new(0.5f, 0.5f);

    /// <summary>Whether a short last row stands centred under the full rows; otherwise it starts at the left.</summary>
    public bool CentreLastRow { get; init; }

    /// <summary>Cells side by side, left to right.</summary>
    public static CellLayout Row(Vector2 cell, float spacing = 0f) => new(Unbounded, cell) { Spacing = new Vector2(spacing, 0f) };

    /// <summary>Cells one above the other, top first.</summary>
    public static CellLayout Column(Vector2 cell, float spacing = 0f) => new(1, cell) { Spacing = new Vector2(0f, spacing) };

    /// <summary>From one cell's centre to the next one's, across and down.</summary>
    public Vector2 Pitch => Cell + Spacing;

    /// <summary>The number of rows that <paramref name="count"/> cells fill.</summary>
    public int Rows(int count)
    {
        CheckColumns();
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        return count == 0 ? 0 : (count - 1) / Columns + 1;
    }

    /// <summary>The box that <paramref name="count"/> cells take, padding included (the padding alone when there are none).</summary>
    public Vector2 Size(int count)
    {
        int rows = Rows(count);
        int across = Math.Min(count, Columns);
        return new Vector2(Span(across, Cell.X, Spacing.X), Span(rows, Cell.Y, Spacing.Y)) + 2 * Padding;
    }

    /// <summary>The centre of cell <paramref name="index"/> of <paramref name="count"/> when the box's anchor stands at <paramref name="at"/>.</summary>
    public Vector2 CellAt(int index, int count, Vector2 at = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
        var size = Size(count);
        var topLeft = at + new Vector2(-Anchor.X * size.X, (1f - Anchor.Y) * size.Y);
        int row = index / Columns, column = index % Columns;
        float x = topLeft.X + Padding.X + Cell.X / 2f + column * Pitch.X;
        if (CentreLastRow && row == Rows(count) - 1)
        {
            int inRow = count - row * Columns, across = Math.Min(count, Columns);
            x += (across - inRow) * Pitch.X / 2f;
        }
        float y = topLeft.Y - Padding.Y - Cell.Y / 2f - row * Pitch.Y;
        return new Vector2(x, y);
    }

    /// <summary>The centres of all <paramref name="count"/> cells, in order.</summary>
    public Vector2[] Cells(int count, Vector2 at = default)
    {
        var cells = new Vector2[count];
        for (int i = 0; i < count; i++) cells[i] = CellAt(i, count, at);
        return cells;
    }

    private static float Span(int cells, float cell, float spacing) => cells == 0 ? 0f : cells * cell + (cells - 1) * spacing;

    private void CheckColumns()
    {
        if (Columns < 1) throw new InvalidOperationException($"A layout needs at least one column, not {Columns}");
    }
}
