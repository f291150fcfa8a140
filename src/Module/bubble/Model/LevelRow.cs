/*
 * One row of cell records; a null record becomes an empty cell.
 */
namespace EcoArcade.Module.Bubbles.Model;

public class LevelRow
{
    public List<TileInfo> Tiles = new();
}
