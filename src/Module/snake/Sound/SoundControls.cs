/*
 * Passes presses of the music button to SoundManager, then redraws the icon from the mute flag
 * held there.
 */
namespace EcoArcade.Module.Snake;

/// <summary>The music button; its icon shows whether the music is on.</summary>
public sealed class SoundControls : Component
{
    public UIImage icon;
    public Sprite musicOnIcon, musicOffIcon;

    protected override void Start() => ShowState();

    public void ToggleMusic()
    {
        // Presses in the first 0.3 s of unscaled time are dropped.
        if (Game.Time.UnscaledTime <= 0.3f || !SoundManager.Instance.IsLive()) return;
        SoundManager.Instance.ToggleMuteMusic();
        ShowState();
    }

    void ShowState()
    {
        if (icon != null) icon.Sprite = SoundManager.isMusicMuted == 1 ? musicOffIcon : musicOnIcon;
    }
}
