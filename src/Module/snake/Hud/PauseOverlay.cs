namespace EcoArcade.Module.Snake;

/// <summary>Shows the pause notice while the game clock stands still during play.</summary>
public sealed class PauseOverlay : Component
{
    public GameObject notice;

    protected override void LateUpdate()
    {
        bool paused = Game.Time.TimeScale == 0 && GameManager.Instance.gameState == GameState.Playing;
        if (notice.ActiveSelf != paused) notice.SetActive(paused);
    }
}
