using EcoArcade.Module.Shared;

namespace EcoArcade.Module.Flow;

/// <summary>On a keyboard, Escape or P does what a tap would: the continue button while a pause screen shows,
/// else the game's pause button where a pointer could press it.</summary>
public sealed class PauseKeys : Component
{
    public UIButton pauseButton;
    /// <summary>The continue button of the pause screen on show, or null when none shows.</summary>
    public Func<UIButton> shownContinue = () => null;

    protected override void Update()
    {
        var input = Game.Input;
        if (!input.GetKeyDown(Key.Escape) && !input.GetKeyDown(Key.P)) return;
        if (shownContinue() is { } resume) resume.Click();
        else if (PointerReach.CanPress(pauseButton)) pauseButton.Click();
    }
}
