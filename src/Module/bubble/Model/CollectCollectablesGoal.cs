/*
 * Met once the collected count for one collectable kind reaches Amount; the goal text gives the
 * number but leaves out the kind.
 */
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Model;

public class CollectCollectablesGoal : LevelGoal
{
    public CollectableBubbleType Type;
    public int Amount;

    public override bool IsComplete(GameState state) => state.CollectedCollectables[Type] >= Amount;

    public override string ToString() => string.Format("Collect {0} collectables", Amount);
}
