using EcoArcade.Module.Shared;

namespace EcoArcade.Module.Flow;

/// <summary>On a keyboard, Escape or P does what a tap would: the continue button while the pause screen shows,
/// else the game's pause button where a pointer could press it.</summary>
public sealed class PauseKeys : Component
{
    public UIButton pauseButton, continueButton;
    public GameObject screen;

    protected override void Update()
    {
        var input = Game.Input;
        if (!input.GetKeyDown(Key.Escape) && !input.GetKeyDown(Key.P)) return;
        if (screen.ActiveSelf) continueButton.Click();
        else if (PointerReach.CanPress(pauseButton)) pauseButton.Click();
    }
}
