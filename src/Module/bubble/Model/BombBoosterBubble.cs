/*
 * Takes the occupied neighbours of its own cell, then itself, so Row and Column must be set before
 * Resolve.
 */
namespace EcoArcade.Module.Bubbles.Model;

public class BombBoosterBubble : PurchasableBoosterBubble
{
    public override List<Bubble> Resolve(Level level, Bubble shotBubble, Bubble touchedBubble)
    {
        var bubbles = LevelUtils.GetNeighbours(level, this);
        bubbles.Add(this);
        return bubbles;
    }
}
