using System.Numerics;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;

namespace EcoArcade.Platform.UI;

/// <summary>Places its object in the parent's rectangle, again whenever that changes (a resized window moves the
/// canvas's edges). Min and Max are points of the parent's rectangle (0,0 bottom-left, 1,1 top-right): equal, the
/// object keeps SizeDelta as its size and sits at Offset from that point; apart, it stretches between them, grown by
/// SizeDelta. Pivot is the point of the object's own rectangle that Offset places. Every UI element on the object
/// takes the resulting size; its position is written to the transform (give moves to a child, or tween Offset).
/// The centred default (Min = Max = Pivot = 0.5) is the plain "Size at position" layout.</summary>
public sealed class UIAnchor : Component
{
    static readonly Vector2 Half = new(0.5f);

    public Vector2 Min = Half, Max = Half, Pivot = Half;
    public Vector2 Offset;
    public Vector2 SizeDelta = new(100, 100);

    /// <summary>The size given at the last layout pass, in the parent's units.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Fills the parent but for the margins (canvas units).</summary>
    public UIAnchor Stretch(float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        Min = Vector2.Zero; Max = Vector2.One; Pivot = Half;
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        Offset = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>Hugs a point of the parent (e.g. (1,1) the top-right corner), kept the margin inside it.</summary>
    public UIAnchor Corner(Vector2 corner, Vector2 size, Vector2 margin = default)
    {
        Min = Max = Pivot = corner;
        SizeDelta = size;
        Offset = margin * (Vector2.One - 2 * corner);
        return this;
    }

    protected internal override void OnEnable() => Runtime.UI.AddLayoutPart(this);
    protected internal override void OnDisable() => Runtime.UI.RemoveLayoutPart(this);

    internal void Place(Vector2 parentSize)
    {
        var a = (Min - Half) * parentSize;
        var b = (Max - Half) * parentSize;
        Size = Vector2.Max(Vector2.Zero, b - a + SizeDelta);
        var center = a + (b - a) * Pivot + Offset + (Half - Pivot) * Size;
        var t = Transform;
        t.LocalPosition = new Vector3(center, t.LocalPosition.Z);
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UIElement e) e.Size = Size;
    }
}
