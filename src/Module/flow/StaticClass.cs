namespace EcoArcade.Module.Flow;

/// <summary>Values that outlive scene changes for one process; never stored.</summary>
public static class StaticClass
{
    public static string CrossSceneInformation { get; set; }
    public static int Score { get; set; }
    public static int QuizScore { get; set; }
    public static int Level { get; set; }
    public static bool isBubbleOil { get; set; }
    public static bool Win { get; set; }
}
