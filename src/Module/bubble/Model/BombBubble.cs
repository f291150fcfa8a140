/*
 * Takes its occupied neighbours, at most six, with itself last; the shot's kind makes no
 * difference.
 */
namespace EcoArcade.Module.Bubbles.Model;

public class BombBubble : BoosterBubble
{
    public override List<Bubble> Resolve(Level level, Bubble shotBubble)
    {
        var bubbles = LevelUtils.GetNeighbours(level, this);
        bubbles.Add(this);
        return bubbles;
    }
}
