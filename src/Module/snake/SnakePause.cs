using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Snake;

/// <summary>The snake behind the shared pause screen: no pause on its title; leaving stands the snake still and
/// goes through the title panel's hand-over.</summary>
public sealed class SnakePause : Component, IPauseAdapter
{
    public const float LeaveDelay = 1f;

    public bool MayPause => !(GameManager.Instance.IsLive() && GameManager.Instance.btnstartSnukeActive);

    public void Hold() { }

    public void Release() { }

    public void Leave()
    {
        var hub = GameManager.Instance;
        if (hub.IsLive())
        {
            hub.btnstartSnukeActive = true;
            // The snake stands still for the hand-over: it must not die, eat or score once the player has left.
            hub.gameState = GameState.Revive;
        }
        if (SoundManager.Instance.IsLive()) SoundManager.Instance.ToggleMuteSoundEffects(0);
        TitlePanel.instance?.Invoke(nameof(TitlePanel.NextStep), LeaveDelay);
    }

    /// <summary>A snake in play pauses when the app goes to the background or comes back.</summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        var hub = GameManager.Instance;
        if (hub.IsLive() && !hub.btnstartSnukeActive) GetComponent<PauseManager>()?.SetGameOnPause();
    }
}
