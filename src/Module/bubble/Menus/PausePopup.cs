using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>The bubble level's pause: go on, restart or leave (each of the last two costs a life), and the music
/// and sound switches.</summary>
public sealed class PausePopup : Popup
{
    public const string ConfirmationPopupPath = "Popups/ConfirmationPopup";

    public AnimatedButton musicButton, soundButton;
    public ScreenTransition transition;

    ILevelScreen Screen => ParentScreen?.Owner;

    protected override void Start()
    {
        base.Start();
        // SwapSprite toggles relative to the current picture, so this relies on the button
        // starting with its enabled sprite.
        if (Game.Settings.GetInt(SoundPlayer.MusicEnabledKey, 0) == 0) musicButton?.GetComponent<SpriteSwapper>()?.SwapSprite();
        if (Game.Settings.GetInt(SoundPlayer.SoundEnabledKey, 0) == 0) soundButton?.GetComponent<SpriteSwapper>()?.SwapSprite();
    }

    public void OnContinueButtonPressed()
    {
        Screen?.UnlockInput();
        Game.FindObjectOfType<PauseManager>()?.Continue();
        Close();
    }

    public void OnRestartButtonPressed() => Confirm(Texts.Now.RestartQuestion, confirmation =>
    {
        if (Screen is { } screen)
        {
            screen.UnlockInput();
            screen.PenalizePlayer();
            screen.GameLogic.RestartGame();
        }
        // The pause button held the game too; a restarted level must not start frozen.
        Game.FindObjectOfType<PauseManager>()?.Continue();
        confirmation.Close();
        Close();
    });

    /// <summary>Leaving hands the level on as the pause controller's exit does, so the quiz and the report follow.</summary>
    public void OnQuitButtonPressed() => Confirm(Texts.Now.QuitQuestion, _ =>
    {
        Screen?.PenalizePlayer();
        if (Screen is { } screen) screen.LeaveLevel();
        else
        {
            Game.Time.TimeScale = 1;
            LevelHandOver.Lost();
        }
        transition.PerformTransition();
    });

    void Confirm(string question, Action<ConfirmationPopup> onAccept)
        => ParentScreen?.OpenPopup(ConfirmationPopupPath, popup =>
        {
            var confirmation = popup.GetComponent<ConfirmationPopup>();
            confirmation?.SetInfo(question, Texts.Now.LifeWarning, () => onAccept(confirmation));
        });

    public void OnMusicButtonPressed()
    {
        // The new state is a == 0: a stored 1 turns the music off and shows the disabled sprite,
        // while 0 or a damaged value turns it on.
        int a = StoredNumber.Read(SoundPlayer.MusicEnabledKey, 0);
        SoundPlayer.SetMusicEnabled(a == 0);
        musicButton?.GetComponent<SpriteSwapper>()?.SetEnabled(a == 0);
    }

    public void OnSoundButtonPressed()
    {
        int a = StoredNumber.Read(SoundPlayer.SoundEnabledKey, 0);
        SoundPlayer.SetSoundEnabled(a == 0);
        soundButton?.GetComponent<SpriteSwapper>()?.SetEnabled(a == 0);
    }
}
