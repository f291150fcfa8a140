using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>The level's screen as its menus reach it: the popups that start, restart, continue or leave the level,
/// and the booster buttons.</summary>
public interface ILevelScreen
{
    GameLogic GameLogic { get; }
    Shooter Shooter { get; }

    void OpenPopup(string popupName, Action<GameObject> onOpened = null);
    void UnlockInput();
    void PenalizePlayer();
    void ApplyBooster(PurchasableBoosterBubbleType boosterBubbleType);

    /// <summary>Hands the level on early, as the pause controller's exit does.</summary>
    void LeaveLevel();
}
