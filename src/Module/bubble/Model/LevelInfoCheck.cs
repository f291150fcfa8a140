/*
 * Stops a level description that the grid could not be built from. The first fault found throws a
 * RecordFormatException with its path, which FileUtils.LoadLevel logs before returning null.
 */
namespace EcoArcade.Module.Bubbles.Model;

/// <summary>What the grid set-up relies on and the reader cannot see: sizes, row lengths and list entries.</summary>
public static class LevelInfoCheck
{
    public static void Check(LevelInfo info, string name)
    {
        // Throws on each call, so later lines can rely on what was checked: Goals is not null once
        // IndexOf runs.
        void Fail(string path, string problem) => throw new RecordFormatException(name, path, problem);
        if (info.Rows < 1) Fail("Rows", $"a level needs at least one row, not {info.Rows}");
        // With a single column, odd rows would have no cells.
        if (info.Columns < 2) Fail("Columns", $"a level needs at least two columns, not {info.Columns}");
        if (info.Tiles == null || info.Tiles.Count < info.Rows)
            Fail("Tiles", $"{info.Rows} rows are needed, {info.Tiles?.Count ?? 0} given");
        for (int row = 0; row < info.Rows; row++)
        {
            var cells = info.Tiles[row]?.Tiles;
            // Same widths as Level: 11 columns need 11 cells in row 0 and 10 in row 1. Surplus
            // cells pass.
            int width = row % 2 == 0 ? info.Columns : info.Columns - 1;
            if (cells == null || cells.Count < width)
                Fail($"Tiles[{row}].Tiles", $"row {row} needs {width} cells, {cells?.Count ?? 0} given");
        }
        if (info.AvailableColors == null || info.AvailableColors.Count == 0)
            Fail("AvailableColors", "a level needs at least one colour");
        if (info.Goals == null) Fail("Goals", "a list of goals is needed (it may be empty)");
        int missing = info.Goals.IndexOf(null);
        if (missing >= 0) Fail($"Goals[{missing}]", "a goal is missing");
    }
}
