/*
 * Kinds of collectable; the values index the collectable lists in BubblePool and FxPool.
 */
namespace EcoArcade.Module.Bubbles.Model;

public enum CollectableBubbleType
{
    Fish = 0,
    Oil = 1,
    Silicio = 2,
}
