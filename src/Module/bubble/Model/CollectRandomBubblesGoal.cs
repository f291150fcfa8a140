using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Model;

public class CollectRandomBubblesGoal : LevelGoal
{
    public RandomBubbleType Type;
    /// <summary>The colour the random type stands for once the level has started.</summary>
    public ColorBubbleType ConcreteType;
    public int Amount;

    public override bool IsComplete(GameState state) => state.ExplodedBubbles[ConcreteType] >= Amount;

    public override string ToString() => string.Format("Collect {0} {1} bubbles", Amount, Type.ToString().ToLowerInvariant());
}
