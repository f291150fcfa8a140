namespace EcoArcade.Module.Bubbles.Model;

/// <summary>A bubble's size and the grid's extent, in world units.</summary>
public struct ScreenLayoutInfo
{
    public float TileWidth;
    public float TileHeight;
    public float TotalWidth;
    public float TotalHeight;
}
