namespace EcoArcade.Module.Snake;

/// <summary>Space or Enter presses the start button while it is offered.</summary>
public sealed class KeyboardStart : Component
{
    public UIButton button;

    protected override void Update()
    {
        var input = Game.Input;
        if (!input.GetKeyDown(Key.Space) && !input.GetKeyDown(Key.Enter)) return;
        if (button != null && button.IsActiveAndEnabled) button.Click();
    }
}
