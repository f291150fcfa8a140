/*
 * Remembers in its own flag which icon is up and reads neither the clock nor the game state;
 * HUD.OnPause does the stopping.
 */
namespace EcoArcade.Module.Snake;

/// <summary>Swaps the pause button's icon between pause and play.</summary>
public sealed class PauseButton : Component
{
    public Sprite pauseIcon, playIcon;
    public UIImage imageComponent;
    /// <summary>
    /// True while the pause icon shows, so the next OnPause call puts up the play icon.
    /// </summary>
    public bool pauseActive = true;

    protected override void Start() => imageComponent = GetComponent<UIImage>();

    public void OnPause()
    {
        if (pauseActive)
        {
            imageComponent.Sprite = playIcon;
            pauseActive = false;
        }
        else
        {
            imageComponent.Sprite = pauseIcon;
            pauseActive = true;
        }
    }
}
