/*
 * Names the kinds of purchasable booster and fixes their numeric values.
 */
namespace EcoArcade.Module.Bubbles.Model;

public enum PurchasableBoosterBubbleType
{
    SuperAim = 0,
    RainbowBubble = 1,
    HorizontalBomb = 2,
    CircleBomb = 3,
}
