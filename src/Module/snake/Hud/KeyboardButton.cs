namespace EcoArcade.Module.Snake;

/// <summary>On a keyboard, some keys press a screen button while a pointer could press it (Space or Enter for
/// start, P for pause): a button slid off the screen or covered by another control takes no keys.</summary>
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
            if (Pressable()) button.Click();
            return;
        }
    }

    bool Pressable()
    {
        var canvas = button.GameObject.GetComponentInParent<Canvas>();
        if (canvas == null) return false;
        var at = canvas.CanvasToScreen(canvas.CanvasPosition(button.Transform));
        var screen = Game.Screen;
        if (at.X < 0 || at.Y < 0 || at.X > screen.Width || at.Y > screen.Height) return false;
        return Game.UI.Raycast(at)?.GameObject.GetComponentInParent<UIButton>() == button;
    }
}
