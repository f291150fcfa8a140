namespace EcoArcade.Module.Bubbles.Model;

public class CollectCollectablesGoal : LevelGoal
{
    public CollectableBubbleType Type;
    public int Amount;
}
