namespace EcoArcade.Module.Bubbles.Model;

/// <summary>The description of one bubble level, as a level designer writes it.</summary>
public class LevelInfo
{
    public int Number;
    public int Rows;
    public int Columns;
    public int NumBubbles;
    public int Star1Score;
    public int Star2Score;
    public int Star3Score;
    /// <summary>Name of the background picture; the bubble screen maps it to its art.</summary>
    public string BackgroundSprite = "";
    public List<LevelRow> Tiles = new();
    public List<ColorBubbleType> AvailableColors = new();
    public List<LevelGoal> Goals = new();
    public bool IsSuperAimAvailable;
    public bool IsRainbowBombAvailable;
    public bool IsHorizontalBombAvailable;
    public bool IsCircleBombAvailable;

    /// <summary>The starting point of a new description: every colour, every booster.</summary>
    public void Initialize()
    {
        AvailableColors = new List<ColorBubbleType>(Enum.GetValues<ColorBubbleType>());
        IsSuperAimAvailable = true;
        IsRainbowBombAvailable = true;
        IsHorizontalBombAvailable = true;
        IsCircleBombAvailable = true;
    }
}
