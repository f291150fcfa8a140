using System.Text;

namespace EcoArcade.Module.Bubbles.Model;

/// <summary>The running level's hexagonal grid: odd rows hold one cell fewer and sit half a cell to the right.</summary>
public class Level
{
    /// <summary>Tiles[row][column]; null is an empty cell. One spare row below the last counted one.</summary>
    public readonly List<List<Bubble>> Tiles = new();
    public int Rows;
    public int Columns;
    readonly int evenWidth;
    readonly int oddWidth;

    public Level(int rows, int columns)
    {
        Rows = rows;
        Columns = columns;
        evenWidth = columns;
        oddWidth = columns - 1;
        for (int row = 0; row < rows; row++) Tiles.Add(EmptyRow(WidthOf(row)));
        Tiles.Add(EmptyRow(Columns));
    }

    static List<Bubble> EmptyRow(int width) => new(new Bubble[width]);

    int WidthOf(int row) => row % 2 == 0 ? evenWidth : oddWidth;

    public Bubble GetTile(int row, int column)
    {
        if (row < 0 || column < 0 || row >= Rows || column >= WidthOf(row)) return null;
        return Tiles[row][column];
    }

    /// <summary>Only the column is checked, so cells just above and below the grid count as valid.</summary>
    public bool IsValidTile(int row, int column) => column >= 0 && column < WidthOf(row);

    public void AddBottomRow()
    {
        Tiles.Add(EmptyRow(Columns));
        Rows = Tiles.Count;
    }

    /// <summary>The lowest counted row holding a bubble, or -1 when none does.</summary>
    public int GetGround()
    {
        for (int row = Rows - 1; row >= 0; row--)
            foreach (var bubble in Tiles[row])
                if (bubble != null) return row;
        return -1;
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var row in Tiles)
        {
            foreach (var bubble in row) text.Append(bubble != null ? 'X' : 'O');
            text.Append('\n');
        }
        return text.ToString();
    }
}
