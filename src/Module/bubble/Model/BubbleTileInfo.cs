/*
 * Cell record for a bubble of fixed colour and its starting cover.
 */
namespace EcoArcade.Module.Bubbles.Model;

public class BubbleTileInfo : TileInfo
{
    public ColorBubbleType Type;
    public CoverType CoverType;
}
