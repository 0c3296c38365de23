/*
 * Checks how a cell layout turns a count and a point into cell centres and a box size. Named
 * layouts are built once and looked up by the theories' string keys, so a key in the data must
 * match one exactly. The expected numbers show y growing upwards, rows filling from the top, and
 * the anchor as the fraction of the padded box that lands on the given point.
 */
using System.Numerics;
using CaseCraft.Engine.UI;

namespace CaseCraft.Engine.Tests.UI;

public class CellLayoutTests
{
    private static readonly Vector2 Cell = new(100, 50);

    /// <summary>
    /// Static fields initialise in textual order, so Cell has to stay above this table; below it,
    /// these layouts would be built with a zero cell.
    /// </summary>
    private static readonly Dictionary<string, CellLayout> Layouts = new()
    {
        ["row"] = CellLayout.Row(Cell),
        ["row, gaps of 20"] = CellLayout.Row(Cell, 20),
        ["row, gaps of 20, padding 10 × 5"] = CellLayout.Row(Cell, 20) with { Padding = new Vector2(10, 5) },
        ["row anchored at its left end"] = CellLayout.Row(Cell, 20) with { Anchor = new Vector2(0, 0.5f) },
        ["row anchored at its top right"] = CellLayout.Row(Cell, 20) with { Anchor = Vector2.One },
        ["column, gaps of 10"] = CellLayout.Column(Cell, 10),
        ["column anchored at its top, padding 0 × 8"] = CellLayout.Column(Cell, 10) with { Anchor = new Vector2(0.5f, 1), Padding = new Vector2(0, 8) },
        ["grid of 3, gaps 20 × 10"] = new CellLayout(3, Cell) { Spacing = new Vector2(20, 10) },
        ["grid of 3, last row centred"] = new CellLayout(3, Cell) { Spacing = new Vector2(20, 10), CentreLastRow = true },
        ["grid of 3 from its lower left, padding 10"] = new CellLayout(3, Cell) { Spacing = new Vector2(20, 10), Anchor = Vector2.Zero, Padding = new Vector2(10, 10) },
    };

    /// <summary>
    /// Worked case: two cells in the column with padding 8 make a box 50 + 10 + 50 + 16 = 126 high.
    /// Its top sits at y 100, so the first centre is 100 - 8 - 25 = 67 and the next is 60 lower, at
    /// 7.
    /// </summary>
    public static TheoryData<string, int, Vector2, float[]> Cases => new()
    {
        // layout, count, placed at, then x and y of each cell in order
        { "row", 1, Vector2.Zero, [0, 0] },
        { "row", 3, Vector2.Zero, [-100, 0, 0, 0, 100, 0] },
        { "row", 2, new Vector2(5, 7), [-45, 7, 55, 7] },
        { "row, gaps of 20", 3, Vector2.Zero, [-120, 0, 0, 0, 120, 0] },
        { "row, gaps of 20", 4, Vector2.Zero, [-180, 0, -60, 0, 60, 0, 180, 0] },
        { "row, gaps of 20, padding 10 × 5", 2, Vector2.Zero, [-60, 0, 60, 0] },
        { "row anchored at its left end", 2, new Vector2(0, 30), [50, 30, 170, 30] },
        { "row anchored at its top right", 2, Vector2.Zero, [-170, -25, -50, -25] },
        { "column, gaps of 10", 3, Vector2.Zero, [0, 60, 0, 0, 0, -60] },
        { "column anchored at its top, padding 0 × 8", 2, new Vector2(0, 100), [0, 67, 0, 7] },
        { "grid of 3, gaps 20 × 10", 6, Vector2.Zero, [-120, 30, 0, 30, 120, 30, -120, -30, 0, -30, 120, -30] },
        { "grid of 3, gaps 20 × 10", 4, Vector2.Zero, [-120, 30, 0, 30, 120, 30, -120, -30] },
        { "grid of 3, gaps 20 × 10", 2, Vector2.Zero, [-60, 0, 60, 0] },
        { "grid of 3, last row centred", 5, Vector2.Zero, [-120, 30, 0, 30, 120, 30, -60, -30, 60, -30] },
        { "grid of 3, last row centred", 4, Vector2.Zero, [-120, 30, 0, 30, 120, 30, 0, -30] },
        { "grid of 3, last row centred", 6, Vector2.Zero, [-120, 30, 0, 30, 120, 30, -120, -30, 0, -30, 120, -30] },
        { "grid of 3 from its lower left, padding 10", 4, Vector2.Zero, [60, 95, 180, 95, 300, 95, 60, 35] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachCellStandsWhereSpacingPaddingAndAnchorPutIt(string layout, int count, Vector2 at, float[] expected)
    {
        var cells = Layouts[layout].Cells(count, at);
        // Each case must supply two numbers per cell, or the indexing throws.
        var wanted = Enumerable.Range(0, count).Select(i => new Vector2(expected[2 * i], expected[2 * i + 1])).ToArray();
        Assert.Equal(wanted, cells);
    }

    /// <summary>
    /// Size counts only the columns in use: two cells in the grid of 3 are 220 wide, not 340. Seven
    /// cells need three rows, 3 × 50 + 2 × 10 = 170. With no cells only the padding is left.
    /// </summary>
    [Theory]
    [InlineData("row", 0, 0, 0)]
    [InlineData("row", 3, 300, 50)]
    [InlineData("row, gaps of 20", 3, 340, 50)]
    [InlineData("row, gaps of 20, padding 10 × 5", 0, 20, 10)]
    [InlineData("row, gaps of 20, padding 10 × 5", 2, 240, 60)]
    [InlineData("column, gaps of 10", 3, 100, 170)]
    [InlineData("grid of 3, gaps 20 × 10", 2, 220, 50)]
    [InlineData("grid of 3, gaps 20 × 10", 7, 340, 170)]
    [InlineData("grid of 3 from its lower left, padding 10", 4, 360, 130)]
    public void TheBoxHoldsTheCellsTheGapsBetweenAndThePadding(string layout, int count, float width, float height) =>
        Assert.Equal(new Vector2(width, height), Layouts[layout].Size(count));

    [Fact]
    public void TheCellsFillTheBoxEdgeToEdgeWithinThePadding()
    {
        // Ten cells in four columns take three rows, so the box is 144 × 142 and its lower left
        // corner lies at (-19, -117.5).
        var grid = new CellLayout(4, new Vector2(30, 40)) { Spacing = new Vector2(6, 9), Padding = new Vector2(3, 2), Anchor = new Vector2(0.25f, 0.75f) };
        var at = new Vector2(17, -11);
        const int count = 10;
        var size = grid.Size(count);
        var min = at - grid.Anchor * size;
        var cells = grid.Cells(count, at);

        // Cells are given by their centres, so each edge check steps in by the padding and half a
        // cell (15 across, 20 up).
        Assert.Equal(min.X + 3 + 15, cells.Min(c => c.X), 3);
        Assert.Equal(min.X + size.X - 3 - 15, cells.Max(c => c.X), 3);
        Assert.Equal(min.Y + size.Y - 2 - 20, cells.Max(c => c.Y), 3);
        Assert.Equal(min.Y + 2 + 20, cells.Min(c => c.Y), 3);
        Assert.Equal(3, grid.Rows(count));
    }

    /// <summary>
    /// Valid indices run from 0 to count - 1, so an empty layout has none.
    /// </summary>
    [Theory]
    [InlineData(-1, 3)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void ACellOutsideTheCountIsRefused(int index, int count) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Layouts["row"].CellAt(index, count));

    [Fact]
    public void ALayoutWithoutColumnsIsRefused() =>
        Assert.Throws<InvalidOperationException>(() => new CellLayout(0, Cell).Size(2));
}
