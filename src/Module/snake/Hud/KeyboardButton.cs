namespace EcoArcade.Module.Snake;

/// <summary>On a keyboard, some keys press a screen button while it is offered (Space or Enter for start, P for
/// pause).</summary>
public sealed class KeyboardButton : Component
{
    public UIButton button;
    public Key[] keys = Array.Empty<Key>();

    protected override void Update()
    {
        if (button == null || !button.IsActiveAndEnabled) return;
        var input = Game.Input;
        foreach (var key in keys)
        {
            if (!input.GetKeyDown(key)) continue;
            button.Click();
            return;
        }
    }
}
