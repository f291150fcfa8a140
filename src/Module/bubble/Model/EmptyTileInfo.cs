/*
 * A free cell and its world position, as LevelUtils.GetEmptyNeighbours lists it.
 */
namespace EcoArcade.Module.Bubbles.Model;

public struct EmptyTileInfo
{
    public int Row;
    public int Column;
    public Vector2 Position;
}
