namespace EcoArcade.Module.Bubbles.Model;

/// <summary>A cell of a level description; a record of this base kind leaves the cell empty.</summary>
public class TileInfo
{
}
