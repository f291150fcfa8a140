using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Match3;
using EcoArcade.Module.Snake;

namespace EcoArcade.Module.Flow;

/// <summary>Pauses a game by stopping the game clock behind its pause screen; continues it, or leaves it early for
/// the quiz with the score reached so far, through the hand-over the game's own end uses.</summary>
public sealed class PauseManager : Component
{
    public const string SnakeScene = "Snuke", MatchThreeScene = "Garble", BubbleScene = "BubbleOil";
    /// <summary>How long the bubble shooter stays still after continuing, so the tap on continue fires nothing.</summary>
    public const float ShooterRestSeconds = 1f;

    public GameObject ScreenPause;

    public void SetGameOnPause()
    {
        var scene = Game.Scenes.ActiveScene;
        if (scene == BubbleScene) HoldShooter();
        else if (scene != MatchThreeScene)
        {
            if (GameManager.Instance.IsLive() && GameManager.Instance.btnstartSnukeActive) return;
            if (scene != SnakeScene) return;
        }
        Game.Time.TimeScale = 0;
        ScreenPause?.SetActive(true);
    }

    /// <summary>Leaves the snake's effects switch alone: it is the player's, and a pause is no reason to change it.</summary>
    public void Continue()
    {
        Game.Time.TimeScale = 1;
        ScreenPause?.SetActive(false);
        if (Game.Scenes.ActiveScene != BubbleScene) return;
        if (Shooter.instance.IsLive()) Shooter.instance.SetInputEnabled(true);
        if (GameScreen.instance.IsLive()) GameScreen.instance.GameLogic.cantShoot = false;
        StartCoroutine(Restart());
    }

    public IEnumerator Restart()
    {
        yield return Wait.Seconds(ShooterRestSeconds);
        if (Shooter.instance.IsLive()) Shooter.instance.OnPause = false;
    }

    static void HoldShooter()
    {
        var shooter = Shooter.instance;
        if (shooter.IsLive())
        {
            shooter.OnPause = true;
            shooter.SetInputEnabled(false);
        }
        if (GameScreen.instance.IsLive()) GameScreen.instance.GameLogic.cantShoot = true;
    }

    public void Exit()
    {
        var scene = Game.Scenes.ActiveScene;
        if (scene != MatchThreeScene && scene != SnakeScene && scene != BubbleScene) return;
        // The screen stays up until the scene changes; one exit makes one hand-over.
        if (ScreenPause != null)
            foreach (var button in ScreenPause.GetComponentsInChildren<UIButton>()) button.Interactable = false;
        Game.Time.TimeScale = 1;
        if (scene == MatchThreeScene) timerController.instance?.NextStep();
        else if (scene == SnakeScene) ExitSnake();
        else
        {
            LeaveBubbleLevel();
            Route.LoadAfter(BubbleScene);
        }
    }

    /// <summary>A bubble level left early: a new question from level 2 on, no next level after the quiz, and the
    /// level's score counted as at any other end.</summary>
    public void LeaveBubbleLevel()
    {
        Game.Time.TimeScale = 1;
        StaticClass.Win = false;
        var screen = GameScreen.instance;
        if (!screen.IsLive()) return;
        screen.RedrawQuestion();
        screen.GameLogic.AddLevelScoreToPlaythrough();
    }

    void ExitSnake()
    {
        var hub = GameManager.Instance;
        if (hub.IsLive())
        {
            hub.btnstartSnukeActive = true;
            // The snake stands still for the hand-over: it must not die, eat or score once the player has left.
            hub.gameState = Snake.GameState.Revive;
        }
        if (SoundManager.Instance.IsLive()) SoundManager.Instance.ToggleMuteSoundEffects(0);
        TitlePanel.instance?.Invoke(nameof(TitlePanel.NextStep), 1);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        var hub = GameManager.Instance;
        if (hub.IsLive() && !hub.btnstartSnukeActive) SetGameOnPause();
    }
}
