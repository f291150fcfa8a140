using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Flow;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.LevelScreen;

/// <summary>A popup that tells the level is lost: the quiz follows after three seconds, or at once when the player
/// asks to go on.</summary>
public abstract class LevelLostPopup : Popup
{
    public const float QuizDelay = 3f;

    public GameScreen gameScreen;

    protected override void Awake()
    {
        base.Awake();
        LevelHandOver.Lost();
        Invoke(nameof(LoadQuiz), QuizDelay);
    }

    public void LoadQuiz()
    {
        CancelInvoke(nameof(LoadQuiz));
        gameScreen?.GameLogic.AddLevelScoreToPlaythrough();
        Route.LoadAfter(SceneNames.Bubble);
    }

    /// <summary>Goes on to the quiz now; nothing once the popup has stopped waiting (the level went on).</summary>
    public void OnQuitButtonPressed()
    {
        if (IsInvoking(nameof(LoadQuiz))) LoadQuiz();
    }
}
