using EcoArcade.Module.QuizScreen;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Flow;

/// <summary>
/// The moment a game ends: its heading and score on a card that stays through the hand-over into the quiz.
/// Over the match-three the last board stays under it until the scene changes; otherwise, while the screen is
/// upright, the quiz's own background fills it behind the card, so no frame between the game
/// and the question is empty or drawn for the other orientation. It leaves as the question comes up.
/// </summary>
public sealed class EndingCard : Component
{
    public const float LeaveSeconds = 0.35f;
    /// <summary>How long it waits in the quiz for a question that may never come (a missing resource).</summary>
    public const float QuizPatience = 1f;
    const string QuizScene = QuizScreen.QuizScene.Name;

    public UIGroup group;
    public UIImage backdrop;
    public Transform card;
    public string shownIn;
    public bool overGame;

    float inQuiz;

    public bool Leaving { get; private set; }

    protected override void LateUpdate()
    {
        var scene = Game.Scenes.ActiveScene;
        bool overItsGame = overGame && scene == shownIn;
        backdrop.GameObject.SetActive(Game.Screen.Orientation == ScreenOrientation.Portrait && !overItsGame);
        group.BlocksRaycasts = overItsGame;
        if (Leaving) return;
        if (scene == QuizScene)
        {
            inQuiz += Game.Time.DeltaTime;
            bool asked = QEAManager.instance.IsLive() && QEAManager.instance.Question != null;
            if (asked || inQuiz >= QuizPatience) Leave();
        }
        else if (scene != shownIn) Leave();
    }

    void Leave()
    {
        Leaving = true;
        Tweens.Fade(group, 0f, LeaveSeconds).SetEase(Ease.InQuad);
        Tweens.Scale(card, 0.9f, LeaveSeconds).SetEase(Ease.InQuad);
        Game.Destroy(GameObject, LeaveSeconds);
    }
}
