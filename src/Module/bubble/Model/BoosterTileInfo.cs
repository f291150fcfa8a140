/*
 * Cell record that BubbleFactory.CreateBubble turns into a pooled booster.
 */
namespace EcoArcade.Module.Bubbles.Model;

public class BoosterTileInfo : TileInfo
{
    public BoosterBubbleType BubbleType;
}
