/*
 * Describes a level cell by a random bubble type and a cover type.
 */
namespace EcoArcade.Module.Bubbles.Model;

public class RandomBubbleTileInfo : TileInfo
{
    public RandomBubbleType Type;
    public CoverType CoverType;
}
