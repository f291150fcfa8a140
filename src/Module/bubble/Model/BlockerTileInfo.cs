/*
 * Cell record for which BubbleFactory takes a blocker from its pool.
 */
namespace EcoArcade.Module.Bubbles.Model;

public class BlockerTileInfo : TileInfo
{
    public BlockerBubbleType BubbleType;
}
