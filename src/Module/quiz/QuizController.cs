using EcoArcade.Module.Flow;

namespace EcoArcade.Module.QuizScreen;

/// <summary>A plain score label for the quiz scene, with a control that hands back at once.</summary>
public sealed class QuizController : Component
{
    public UIText ScoreText;
    public int previousScore;

    protected override void Start()
    {
        if (ScoreText != null) ScoreText.Text = StaticClass.Score.ToString();
        previousScore = StaticClass.Score;
    }

    public void LastStep()
    {
        var display = BonusScoreManager.instance;
        int bonus = display.IsLive() ? display.bonuscore : 0;
        StaticClass.Score = previousScore + bonus;
        StaticClass.QuizScore = bonus;
        Game.Scenes.Load(SceneNames.HandBack);
        StaticClass.CrossSceneInformation = ControllerTest.LastStepMarker;
    }
}
