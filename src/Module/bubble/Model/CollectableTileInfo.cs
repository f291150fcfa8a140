/*
 * Cell record that BubbleFactory.CreateBubble turns into a collectable of this Type.
 */
namespace EcoArcade.Module.Bubbles.Model;

public class CollectableTileInfo : TileInfo
{
    public CollectableBubbleType Type;
}
