namespace EcoArcade.Module.Flow;

/// <summary>What one playthrough carries from scene to scene. Lives for the process; nothing stores it.</summary>
public static class StaticClass
{
    /// <summary>The game scene to play, or the marker "lastStep" once the quiz hands back.</summary>
    public static string CrossSceneInformation { get; set; }
    public static int Score { get; set; }
    public static int QuizScore { get; set; }
    /// <summary>The bubble level to load next; every answered quiz adds one.</summary>
    public static int Level { get; set; }
    public static bool isBubbleOil { get; set; }
    public static bool Win { get; set; }
}
