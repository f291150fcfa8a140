namespace EcoArcade.Module.Bubbles.Play;

/// <summary>The level screen as the play layer reaches it: the input lock a shot holds, the level's two hand-offs,
/// and the restart and continue steps.</summary>
public interface IGameScreen
{
    /// <summary>Number of the level being played.</summary>
    int LoadedLvl { get; }

    /// <summary>True while no shot may start.</summary>
    bool IsInputLocked { get; }

    /// <summary>Bubbles left, input free, the level started and no popup open.</summary>
    bool CanPlayerShoot();

    void LockInput();

    /// <summary>Releases the lock unless the rules are still chaining voids.</summary>
    void UnlockInput();

    /// <summary>Opens the out-of-bubbles popup after its delay; the popup ends the level into the quiz.</summary>
    void OpenOutOfBubblesPopupAsync();

    /// <summary>Opens the popup of a missed oil drop after the same delay; it too ends the level into the quiz.</summary>
    void OpenOilLostPopupAsync();

    /// <summary>Closes the popup on top (the out-of-bubbles popup when play continues).</summary>
    void CloseTopCanvas();

    /// <summary>Puts every pooled object back, resets the rules and the widgets before a restart.</summary>
    void OnGameRestarted();

    /// <summary>Builds the level again from its description.</summary>
    void InitializeLevel();

    /// <summary>The level-completed effect, as the end-of-level sequence starts.</summary>
    void OpenLevelCompletedAnimation();

    /// <summary>The won level's hand-off into the quiz.</summary>
    void OpenWinPopup();
}
