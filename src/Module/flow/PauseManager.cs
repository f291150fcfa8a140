namespace EcoArcade.Module.Flow;

/// <summary>Pauses a game by stopping the game clock behind its pause screen; continues it, or leaves it early for
/// the quiz with the score reached so far. What differs between the games is their <see cref="IPauseAdapter"/>.</summary>
public sealed class PauseManager : Component
{
    public GameObject ScreenPause;
    /// <summary>The game on screen, set by its builder; without one nothing pauses.</summary>
    public IPauseAdapter game;

    public void SetGameOnPause()
    {
        if (game == null || !game.MayPause) return;
        game.Hold();
        Game.Time.TimeScale = 0;
        ScreenPause?.SetActive(true);
    }

    /// <summary>Leaves the snake's effects switch alone: it is the player's, and a pause is no reason to change it.</summary>
    public void Continue()
    {
        Game.Time.TimeScale = 1;
        ScreenPause?.SetActive(false);
        game?.Release();
    }

    public void Exit()
    {
        if (game == null) return;
        // The screen stays up until the scene changes; one exit makes one hand-over.
        if (ScreenPause != null)
            foreach (var button in ScreenPause.GetComponentsInChildren<UIButton>()) button.Interactable = false;
        Game.Time.TimeScale = 1;
        game.Leave();
    }
}
