/*
 * Checks the cell grid of Level: row lengths, reading and validating cells, the lowest occupied
 * row, adding a row, and the text picture. The constructor starts a host first, because
 * BubbleGrid.Make creates game objects.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Tests.Bubble.Model;

public class LevelGridTests
{
    public LevelGridTests() => BubbleGrid.Host();

    static Level Full() => BubbleGrid.Parse("00000000", "1111111", "22222222");

    [Fact]
    public void Odd_rows_hold_one_cell_fewer_and_a_spare_full_row_waits_below()
    {
        var level = new Level(3, 8);
        // Index 3 is the spare row; it has 8 cells although its number is odd.
        Assert.Equal(new[] { 8, 7, 8, 8 }, level.Tiles.Select(r => r.Count));
        Assert.Equal((3, 8), (level.Rows, level.Columns));
        Assert.All(level.Tiles, row => Assert.All(row, Assert.Null));
    }

    /// <summary>
    /// Validity looks only at the column: 0 to 7 on even rows, 0 to 6 on odd ones, so rows 3 and -1
    /// can be valid yet hold nothing readable. In C# -1 % 2 is -1, so a parity test against 1 would
    /// wrongly accept (-1, 7).
    /// </summary>
    [Theory]
    [InlineData(0, 7, true, true)]
    [InlineData(2, 7, true, true)]
    [InlineData(1, 6, true, true)]
    [InlineData(1, 7, false, false)]
    [InlineData(0, 8, false, false)]
    [InlineData(0, -1, false, false)]
    [InlineData(3, 0, false, true)]
    [InlineData(3, 7, false, false)]
    [InlineData(-1, 6, false, true)]
    [InlineData(-1, 7, false, false)]
    [InlineData(-2, 7, false, true)]
    public void Cells_are_read_inside_the_grid_but_valid_wherever_the_column_fits_the_row_parity(int row, int column, bool hasBubble, bool valid)
    {
        var level = Full();
        Assert.Equal(hasBubble, level.GetTile(row, column) != null);
        Assert.Equal(valid, level.IsValidTile(row, column));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(0)]
    public void The_ground_is_the_lowest_counted_row_holding_a_bubble(int row)
    {
        var level = new Level(6, 8);
        if (row >= 0) BubbleGrid.Place(level, BubbleGrid.Make('3'), row, 7);
        // With 6 counted rows, row 6 is the spare one; its bubble must not count, so an otherwise
        // empty grid gives -1.
        BubbleGrid.Place(level, BubbleGrid.Make('3'), 6, 0);
        Assert.Equal(row, level.GetGround());
    }

    [Fact]
    public void A_bottom_row_counts_the_spare_row_too_and_its_cells_become_readable()
    {
        var level = Full();
        BubbleGrid.Place(level, BubbleGrid.Make('4'), 3, 2);
        Assert.Null(level.GetTile(3, 2));
        level.AddBottomRow();
        // Three rows become five: the spare row is now counted and one new row is added.
        Assert.Equal(5, level.Rows);
        Assert.Equal(new[] { 8, 7, 8, 8, 8 }, level.Tiles.Select(r => r.Count));
        Assert.NotNull(level.GetTile(3, 2));
        Assert.Null(level.GetTile(3, 7));
        Assert.Equal(3, level.GetGround());
    }

    [Fact]
    public void The_picture_marks_bubbles_and_empty_cells_row_by_row_spare_row_included()
    {
        var level = BubbleGrid.Parse("0.1", "S.");
        // X is a bubble and O an empty cell; the last line is the spare row, at the full width of
        // 3.
        Assert.Equal("XOX\nXO\nOOO\n", level.ToString());
    }
}
