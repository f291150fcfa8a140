/*
 * Resolves a rainbow shot into the bubbles it destroys: the matches of the touched colour bubble
 * plus the rainbow itself, or the rainbow alone when something else, or nothing, was touched.
 */
namespace EcoArcade.Module.Bubbles.Model;

public class RainbowBoosterBubble : PurchasableBoosterBubble
{
    public override List<Bubble> Resolve(Level level, Bubble shotBubble, Bubble touchedBubble)
    {
        var bubbles = touchedBubble is ColorBubble c ? new List<Bubble>(LevelUtils.GetMatches(level, c)) : new List<Bubble>();
        bubbles.Add(this);
        return bubbles;
    }
}
