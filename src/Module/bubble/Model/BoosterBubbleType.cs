/*
 * Kinds of placed booster; the values index the booster lists in BubblePool and FxPool.
 */
namespace EcoArcade.Module.Bubbles.Model;

public enum BoosterBubbleType
{
    Bomb = 0,
    HorizontalBomb = 1,
    ColorBomb = 2,
}
