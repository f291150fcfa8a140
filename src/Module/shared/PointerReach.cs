namespace EcoArcade.Module.Shared;

/// <summary>Whether a pointer could press a button now: on the screen and not covered by another control. Keys
/// that stand for a button ask this first, so they never reach a button slid away or hidden under a popup.</summary>
public static class PointerReach
{
    public static bool CanPress(UIButton button)
    {
        if (!button.IsLive() || !button.IsActiveAndEnabled) return false;
        var canvas = button.GameObject.GetComponentInParent<Canvas>();
        if (canvas == null) return false;
        var at = canvas.CanvasToScreen(canvas.CanvasPosition(button.Transform));
        var screen = Game.Screen;
        if (at.X < 0 || at.Y < 0 || at.X > screen.Width || at.Y > screen.Height) return false;
        return Game.UI.Raycast(at)?.GameObject.GetComponentInParent<UIButton>() == button;
    }
}
