namespace EcoArcade.Module.Bubbles.Model;

public class CollectLeavesGoal : LevelGoal
{
    public int Amount;
}
