using System.Numerics;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Rendering;

/// <summary>A rectangle of the UI, Size canvas units (times the object's scale), centred on its object.</summary>
public abstract class UIElement : Component
{
    public Vector2 Size = new(100, 100);
    public Color Color = Color.White;
    /// <summary>Whether pointer presses stop here (and reach a button on this object or above it).</summary>
    public bool RaycastTarget = true;

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>Centre and size in canvas units, scale included.</summary>
    public (Vector2 Center, Vector2 Size) CanvasRect(Canvas canvas)
    {
        var s = Transform.LossyScale;
        return (canvas.CanvasPosition(Transform), Size * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y)));
    }

    public bool Contains(Canvas canvas, Vector2 canvasPoint)
    {
        var (c, size) = CanvasRect(canvas);
        var d = Vector2.Abs(canvasPoint - c);
        return d.X <= size.X / 2 && d.Y <= size.Y / 2;
    }
}
