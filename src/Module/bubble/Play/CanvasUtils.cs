using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>Where a screen-space rectangle of the UI sits in the game world.</summary>
public static class CanvasUtils
{
    /// <summary>The world centre of the rectangle, halfway between its corners, seen through the main camera.</summary>
    public static Vector2 CanvasToWorldPoint(Transform rect)
    {
        var canvas = rect.GameObject.GetComponentInParent<Canvas>();
        var cam = Camera.Main;
        var screen = canvas.CanvasToScreen(canvas.CanvasPosition(rect));
        var w = cam.ScreenToWorldPoint(new Vector3(screen, -cam.Transform.Position.Z));
        return new Vector2(w.X, w.Y);
    }
}
