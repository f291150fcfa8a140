using System.Numerics;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;

namespace EcoArcade.Platform.UI;

/// <summary>Puts the active children of its object in a row or a column inside the object's rectangle, in order,
/// Spacing apart, kept Padding inside the edges, the whole line placed by ChildAlignment. A child's size is that
/// of its UI element (none: zero); with ControlChildWidth/Height the group sets it instead: along the line the
/// room is shared evenly, across it the child fills the inside. Children of a group ignore their own anchors.</summary>
public abstract class LayoutGroup : Component
{
    public float Spacing;
    public Padding Padding;
    public LayoutAlign ChildAlignment = LayoutAlign.MiddleCenter;
    public bool ControlChildWidth, ControlChildHeight;

    protected abstract bool Horizontal { get; }

    protected internal override void OnEnable() => Runtime.UI.AddLayoutPart(this);
    protected internal override void OnDisable() => Runtime.UI.RemoveLayoutPart(this);

    internal void Arrange(Vector2 size)
    {
        var t = Transform;
        int n = 0;
        for (int i = 0; i < t.ChildCount; i++) if (t.GetChild(i).GameObject.ActiveSelf) n++;
        if (n == 0) return;
        var inner = new Vector2(size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
        var low = new Vector2(-size.X / 2 + Padding.Left, -size.Y / 2 + Padding.Bottom);
        int column = (int)ChildAlignment % 3, row = (int)ChildAlignment / 3;
        var align = new Vector2(column / 2f, 1f - row / 2f);
        float gaps = Spacing * (n - 1);
        float share = ((Horizontal ? inner.X : inner.Y) - gaps) / n;
        float total = gaps;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            var s = Fit(child, inner, share);
            total += Horizontal ? s.X : s.Y;
        }
        // Horizontal rows run left to right, vertical columns top to bottom.
        float along = Horizontal ? low.X + (inner.X - total) * align.X : low.Y + inner.Y - (inner.Y - total) * (1 - align.Y);
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            var s = SizeOf(child);
            var across = low + (inner - s) * align + s / 2;
            Vector2 center;
            if (Horizontal) { center = new Vector2(along + s.X / 2, across.Y); along += s.X + Spacing; }
            else { center = new Vector2(across.X, along - s.Y / 2); along -= s.Y + Spacing; }
            child.LocalPosition = new Vector3(center, child.LocalPosition.Z);
        }
    }

    Vector2 Fit(Transform child, Vector2 inner, float share)
    {
        var s = SizeOf(child);
        bool width = ControlChildWidth, height = ControlChildHeight;
        if (width) s.X = Horizontal ? share : inner.X;
        if (height) s.Y = Horizontal ? inner.Y : share;
        if (width || height)
        {
            var components = child.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is UIElement e) e.Size = s;
        }
        return s;
    }

    static Vector2 SizeOf(Transform child) => child.GameObject.GetComponent<UIElement>()?.Size ?? Vector2.Zero;
}
