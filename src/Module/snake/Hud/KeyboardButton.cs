using EcoArcade.Module.Shared;

namespace EcoArcade.Module.Snake;

/// <summary>On a keyboard, some keys press a screen button while a pointer could press it (Space or Enter for
/// start): a button slid off the screen or covered by another control takes no keys.</summary>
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
            if (PointerReach.CanPress(button)) button.Click();
            return;
        }
    }
}
