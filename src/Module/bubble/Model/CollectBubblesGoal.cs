/*
 * Met once the exploded count for one colour reaches Amount; the count is looked up by Type
 * directly, and an Amount of 0 needs none.
 */
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Model;

public class CollectBubblesGoal : LevelGoal
{
    public ColorBubbleType Type;
    public int Amount;

    public override bool IsComplete(GameState state) => state.ExplodedBubbles[Type] >= Amount;

    public override string ToString() => string.Format("Collect {0} {1} bubbles", Amount, Type.ToString().ToLowerInvariant());
}
