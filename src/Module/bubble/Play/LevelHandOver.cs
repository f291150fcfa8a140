using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Flow;
using EcoArcade.Module.QuizScreen;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>What a bubble level hands to the playthrough as it ends, however it ends: whether the chain goes on,
/// the level's score, and the question its quiz asks.</summary>
public static class LevelHandOver
{
    /// <summary>Won: the chain goes on only when every oil drop of the level was caught.</summary>
    public static void Won(GameLogic logic, int level, bool allOilCaught)
    {
        if (allOilCaught) StaticClass.Win = true;
        NewQuestion(level);
        logic.AddLevelScoreToPlaythrough();
    }

    /// <summary>Lost: no next level after the quiz; the score follows as the level is handed on.</summary>
    public static void Lost() => StaticClass.Win = false;

    /// <summary>Left from the pause screen: no next level after the quiz, and the score counted as at any other end.</summary>
    public static void Left(GameLogic logic, int level)
    {
        Lost();
        NewQuestion(level);
        logic.AddLevelScoreToPlaythrough();
    }

    /// <summary>From level 2 on, the quiz after a level asks a new question.</summary>
    public static void NewQuestion(int level)
    {
        if (level > 1) Game.Settings.SetInt(InfoManager.InfoNumKey, QuizQuestions.Draw());
    }
}
