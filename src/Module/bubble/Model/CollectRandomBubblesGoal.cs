namespace EcoArcade.Module.Bubbles.Model;

public class CollectRandomBubblesGoal : LevelGoal
{
    public RandomBubbleType Type;
    /// <summary>The colour the random type stands for once the level has started.</summary>
    public ColorBubbleType ConcreteType;
    public int Amount;
}
