namespace EcoArcade.Module.Flow;

/// <summary>What one playthrough carries from scene to scene: the current runtime's, kept as long as it runs;
/// nothing stores it.</summary>
public static class StaticClass
{
    sealed class CrossScene
    {
        public string CrossSceneInformation;
        public int Score, QuizScore;
        // The launcher sets it; a bubble level opened by itself, for checking that screen, is the first.
        public int Level = 1;
        public bool isBubbleOil, Win;
    }

    static CrossScene State => Game.Runtime.Slot<CrossScene>();

    /// <summary>The game scene to play, or the marker "lastStep" once the quiz hands back.</summary>
    public static string CrossSceneInformation { get => State.CrossSceneInformation; set => State.CrossSceneInformation = value; }
    public static int Score { get => State.Score; set => State.Score = value; }
    public static int QuizScore { get => State.QuizScore; set => State.QuizScore = value; }
    /// <summary>The bubble level to load next; every answered quiz adds one.</summary>
    public static int Level { get => State.Level; set => State.Level = value; }
    public static bool isBubbleOil { get => State.isBubbleOil; set => State.isBubbleOil = value; }
    public static bool Win { get => State.Win; set => State.Win = value; }
}
