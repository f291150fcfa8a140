using System.Globalization;
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.QuizScreen;

/// <summary>A score entry screen: adds the typed whole number to the running score and starts the quiz.</summary>
public sealed class SceneController : Component
{
    public int score;
    public int newScore;
    public UIText ScorePoint;

    public void NextStep()
    {
        if (!int.TryParse(ScorePoint?.Text?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var entry))
        {
            Game.Log.Info("score entry ignored: not a whole number");
            return;
        }
        score = unchecked(score + entry);
        newScore = entry;
        StaticClass.Score = score;
        Game.Scenes.Load(SceneNames.Quiz);
    }
}
