namespace EcoArcade.Module.Bubbles.Model;

public class CollectBubblesGoal : LevelGoal
{
    public ColorBubbleType Type;
    public int Amount;
}
