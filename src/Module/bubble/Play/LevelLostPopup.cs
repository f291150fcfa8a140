using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Flow;
using EcoArcade.Module.QuizScreen;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>A popup that tells the level is lost: the quiz follows after three seconds, or at once when the player
/// asks to go on.</summary>
public abstract class LevelLostPopup : Popup
{
    public const float QuizDelay = 3f;

    public GameScreen gameScreen;

    protected override void Awake()
    {
        base.Awake();
        StaticClass.Win = false;
        QuizScene.PrepareAhead();
        Invoke(nameof(LoadQuiz), QuizDelay);
    }

    public void LoadQuiz()
    {
        CancelInvoke(nameof(LoadQuiz));
        gameScreen?.GameLogic.AddLevelScoreToPlaythrough();
        Game.Scenes.Load("Quiz");
    }

    /// <summary>Goes on to the quiz now; nothing once the popup has stopped waiting (the level went on).</summary>
    public void OnQuitButtonPressed()
    {
        if (IsInvoking(nameof(LoadQuiz))) LoadQuiz();
    }
}
