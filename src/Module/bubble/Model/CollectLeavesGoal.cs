/*
 * Met once the state's single leaf counter reaches Amount; going past it still counts as complete.
 */
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Model;

public class CollectLeavesGoal : LevelGoal
{
    public int Amount;

    public override bool IsComplete(GameState state) => state.CollectedLeaves >= Amount;

    public override string ToString() => string.Format("Collect {0} leaves", Amount);
}
