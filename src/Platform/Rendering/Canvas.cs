using System.Numerics;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Rendering;

/// <summary>
/// The screen-space UI root. Its children are placed in canvas units: origin at the screen centre, y up, and the
/// reference resolution always fits the window, so offsets keep their proportions at any window size.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution = new(1080, 1920);
    public int SortingOrder;

    protected internal override void OnEnable() => Runtime.UI.enabledCanvases.Add(this);
    protected internal override void OnDisable() => Runtime.UI.enabledCanvases.Remove(this);

    /// <summary>Pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var s = Runtime.Screen;
            return MathF.Min(s.Width / ReferenceResolution.X, s.Height / ReferenceResolution.Y);
        }
    }

    /// <summary>Visible canvas area in canvas units (at least the reference resolution).</summary>
    public Vector2 VisibleSize => new Vector2(Runtime.Screen.Width, Runtime.Screen.Height) / ScaleFactor;

    /// <summary>Screen pixels (y up from the bottom) of a point given in this canvas's units.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var s = Runtime.Screen;
        return new Vector2(s.Width / 2f, s.Height / 2f) + canvasPoint * ScaleFactor;
    }

    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var s = Runtime.Screen;
        return (screen - new Vector2(s.Width / 2f, s.Height / 2f)) / ScaleFactor;
    }

    /// <summary>Where a UI object sits in canvas units.</summary>
    public Vector2 CanvasPosition(Transform t)
    {
        var p = t.Position - Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
