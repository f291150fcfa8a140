/*
 * Checks the grid geometry and searches of LevelUtils on small levels written as text. Host,
 * Parse, Cells and MainCamera come from BubbleGrid: Parse turns one string per row into a Level,
 * and Cells turns bubbles into (row, column) pairs for comparison. Even rows are one cell longer
 * than odd rows, which sit half a bubble to the right, so neighbour columns depend on row parity.
 * Several tests assert the exact order of results as well as their content, so a reordered search
 * fails them.
 */
using EcoArcade.Module.Bubbles.Model;
using static EcoArcade.Module.Tests.Bubble.Model.BubbleGrid;

namespace EcoArcade.Module.Tests.Bubble.Model;

public class LevelUtilsTests
{
    readonly HeadlessHost host = Host();

    /// <summary>
    /// Odd rows get one cell fewer: Full(5, 8) has rows of 8, 7, 8, 7 and 8 cells.
    /// </summary>
    static Level Full(int rows, int columns)
        => Parse(Enumerable.Range(0, rows).Select(r => new string('0', r % 2 == 0 ? columns : columns - 1)).ToArray());

    /// <summary>
    /// The order is upper left, upper right, left, right, lower left, lower right. From even row 2,
    /// column 3 the rows above and below give columns 2 and 3; from odd row 1, column 3 they give 3
    /// and 4. Cell (1, 6) ends a row of seven and so has no right neighbour, and (4, 7) is the
    /// bottom corner with two left.
    /// </summary>
    public static TheoryData<int, int, (int, int)[]> NeighbourCases => new()
    {
        { 0, 0, [(0, 1), (1, 0)] },
        { 2, 3, [(1, 2), (1, 3), (2, 2), (2, 4), (3, 2), (3, 3)] },
        { 1, 3, [(0, 3), (0, 4), (1, 2), (1, 4), (2, 3), (2, 4)] },
        { 1, 6, [(0, 6), (0, 7), (1, 5), (2, 6), (2, 7)] },
        { 4, 7, [(3, 6), (4, 6)] },
    };

    [Theory]
    [MemberData(nameof(NeighbourCases))]
    public void Neighbours_come_in_the_fixed_order_and_stop_at_the_grid_edges(int row, int column, (int, int)[] expected)
    {
        var level = Full(5, 8);
        Assert.Equal(expected, Cells(LevelUtils.GetNeighbours(level, level.GetTile(row, column))));
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(1, 3)]
    public void The_first_ring_holds_the_neighbours_upper_and_lower_pairs_first(int row, int column)
    {
        var level = Full(5, 8);
        var bubble = level.GetTile(row, column);
        var n = Cells(LevelUtils.GetNeighbours(level, bubble));
        // Both start cells lie inside the grid and have all six neighbours, so fixed indices work:
        // 0 and 1 are the upper pair, 4 and 5 the lower pair, 2 and 3 the sides.
        Assert.Equal(new[] { n[0], n[1], n[4], n[5], n[2], n[3] }, Cells(LevelUtils.GetRing(level, bubble, 1)));
        Assert.Same(bubble, Assert.Single(LevelUtils.GetRing(level, bubble, 0)));
    }

    // Odd rows shifted right: the cube coordinates of the cell, independent of the neighbour table.
    static int HexDistance((int Row, int Column) a, (int Row, int Column) b)
    {
        static (int, int, int) Cube((int Row, int Column) p)
        {
            // Takes off half the row, rounded down to even, so that x stays constant along one
            // diagonal. Cell (4, 4) gives (2, -6, 4) and (2, 3) gives (2, -4, 2); the largest
            // difference is 2, which is their distance.
            int x = p.Column - (p.Row - (p.Row & 1)) / 2, z = p.Row;
            return (x, -x - z, z);
        }
        var (ax, ay, az) = Cube(a);
        var (bx, by, bz) = Cube(b);
        return Math.Max(Math.Abs(ax - bx), Math.Max(Math.Abs(ay - by), Math.Abs(az - bz)));
    }

    [Theory]
    [InlineData(4, 4, 2)]
    [InlineData(5, 4, 2)]
    [InlineData(5, 4, 3)]
    [InlineData(4, 4, 4)]
    public void A_ring_visits_each_cell_at_that_hex_distance_once(int row, int column, int radius)
    {
        var level = Full(11, 10);
        var ring = Cells(LevelUtils.GetRing(level, level.GetTile(row, column), radius));
        // A full hexagon of radius r has 6r cells, so 12 for radius 2. The start cells and radii
        // are picked so that the whole ring fits in the 11 rows; a start nearer the edge would
        // give fewer.
        Assert.Equal(6 * radius, ring.Length);
        Assert.Equal(ring.Length, ring.Distinct().Count());
        Assert.All(ring, cell => Assert.Equal(radius, HexDistance(cell, (row, column))));
    }

    [Fact]
    public void A_ring_skips_empty_and_outside_cells()
    {
        var level = Parse("0.00", "000", "0000");
        // Twelve cells lie at distance 2 from (2, 1). Seven fall outside the grid and (0, 1) is
        // empty, which leaves these four.
        Assert.Equal(new[] { (1, 2), (0, 0), (0, 2), (2, 3) }, Cells(LevelUtils.GetRing(level, level.GetTile(2, 1), 2)));
    }

    [Fact]
    public void The_radius_reaches_through_occupied_cells_only_the_bubble_itself_first()
    {
        var level = Parse(
            "0...0",
            "0..0",
            "0...0");
        var start = level.GetTile(0, 0);
        Assert.Equal(new[] { (0, 0), (1, 0) }, Cells(LevelUtils.GetNeighboursInRadius(level, start)));
        Assert.Equal(new[] { (0, 0), (1, 0), (2, 0) }, Cells(LevelUtils.GetNeighboursInRadius(level, start, 2)));
        // Radius 0 still returns the direct neighbours, the same result as the default radius.
        Assert.Equal(new[] { (0, 0), (1, 0) }, Cells(LevelUtils.GetNeighboursInRadius(level, start, 0)));
        var right = level.GetTile(0, 4);
        // Cell (0, 0) is only four steps from (0, 4), yet radius 5 doesn't reach it because empty
        // cells lie between the two sides.
        Assert.Equal(new[] { (0, 4), (1, 3), (2, 4) }, Cells(LevelUtils.GetNeighboursInRadius(level, right, 5)));
    }

    /// <summary>
    /// A stone splits a row of one colour, and a lone bubble is returned as a group of one. In the
    /// last case the search goes round the 2 at (0, 2): from (0, 1) down to (1, 1), along to (1, 2)
    /// and up to (0, 3).
    /// </summary>
    public static TheoryData<string[], int, int, (int, int)[]> MatchCases => new()
    {
        { ["1.2"], 0, 0, [(0, 0)] },
        { ["111"], 0, 1, [(0, 1), (0, 0), (0, 2)] },
        { ["11S11"], 0, 0, [(0, 0), (0, 1)] },
        { ["1121", "222"], 0, 3, [(0, 3)] },
        { ["1121", "211"], 0, 0, [(0, 0), (0, 1), (1, 1), (1, 2), (0, 3)] },
    };

    [Theory]
    [MemberData(nameof(MatchCases))]
    public void Matches_are_the_connected_group_of_one_colour_in_search_order(string[] rows, int row, int column, (int, int)[] expected)
    {
        var level = Parse(rows);
        Assert.Equal(expected, Cells(LevelUtils.GetMatches(level, (ColorBubble)level.GetTile(row, column))));
    }

    [Fact]
    public void A_group_hanging_from_one_top_bubble_falls_as_one_island_once_that_bubble_goes()
    {
        var level = Parse(
            "..0..",
            "..S.",
            ".12..",
            "....",
            "....3");
        // The stone at (1, 2) carries (2, 2), which carries (2, 1), so this group still hangs from
        // (0, 2), and support doesn't depend on colour or kind. Only the 3 at the bottom floats.
        Assert.Equal(new[] { new[] { (4, 4) } }, LevelUtils.FindFloatingIslands(level).Select(Cells));
        level.Tiles[0][2] = null;
        // Cells are sorted within each island, so the test fixes the order of the islands but not
        // the search order inside them.
        var islands = LevelUtils.FindFloatingIslands(level).Select(i => Cells(i).Order().ToArray()).ToArray();
        Assert.Equal(new[] { new[] { (1, 2), (2, 1), (2, 2) }, new[] { (4, 4) } }, islands);
    }

    [Fact]
    public void Free_cells_around_a_top_cell_include_the_row_above_where_its_parity_fits()
    {
        var level = Parse("0000000.", "0000000", "00000000");
        level.Tiles[1][6] = null;
        var layout = new ScreenLayoutInfo { TileWidth = 1, TileHeight = 1, TotalWidth = 7.28f, TotalHeight = 2.55f };
        var free = LevelUtils.GetEmptyNeighbours(level, 0, 7, layout);
        // The cell itself comes first. Row -1 counts as an odd row of seven cells, so (-1, 6)
        // exists and (-1, 7) does not; (0, 6) is occupied, and (1, 6) was emptied above.
        Assert.Equal(new[] { (0, 7), (-1, 6), (1, 6) }, free.Select(e => (e.Row, e.Column)));
        Assert.Equal(LevelUtils.CalculatePosition(layout, -1, 6), free[1].Position);
    }

    /// <summary>
    /// Columns are 0.91 apart and rows 0.85, with the grid centred on x = 0. Column 0 of an even
    /// row lies at -3.64 + 0.455 = -3.185, and odd rows, row -1 included, add half a tile: -2.685.
    /// The stored scroll of 0.5 raises row 0 from 3.55 to 4.05.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -3.185f, 4.05f)]
    [InlineData(1, 2, -0.865f, 3.2f)]
    [InlineData(-1, 0, -2.685f, 4.9f)]
    public void A_cell_sits_on_the_centred_grid_above_the_pivot_line_moved_by_the_scroll(int row, int column, float x, float y)
    {
        MainCamera();
        host.Settings.SetFloat("scrolled_height", 0.5f);
        var layout = new ScreenLayoutInfo { TileWidth = 1, TileHeight = 1, TotalWidth = 8 * 0.91f, TotalHeight = 3 * 0.85f };
        var p = LevelUtils.CalculatePosition(layout, row, column);
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
    }

    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-10001")]
    [InlineData("1E+30")]
    [InlineData("not a number")]
    public void A_damaged_stored_scroll_reads_as_none_once_and_is_repaired(string stored)
    {
        MainCamera();
        // The first four values parse as floats, NaN and Infinity included, and are stored as
        // such; the last can only be stored as text.
        if (float.TryParse(stored, System.Globalization.CultureInfo.InvariantCulture, out float f)) host.Settings.SetFloat("scrolled_height", f);
        else host.Settings.SetString("scrolled_height", stored);
        var layout = new ScreenLayoutInfo { TileWidth = 1, TileHeight = 1, TotalWidth = 8 * 0.91f, TotalHeight = 3 * 0.85f };

        Assert.Equal(3.55f, LevelUtils.CalculatePosition(layout, 0, 0).Y, 4);
        // The second read gives the same height but logs nothing, because the first one already
        // replaced the stored value.
        Assert.Equal(3.55f, LevelUtils.CalculatePosition(layout, 0, 0).Y, 4);
        Assert.Single(host.LogLines, l => l.Contains("'scrolled_height'"));
        // The NaN default tells a stored zero from a missing key: had the key merely been removed,
        // this would return NaN and fail.
        Assert.Equal(0f, host.Settings.GetFloat("scrolled_height", float.NaN));
    }
}
