using System.Numerics;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;

namespace EcoArcade.Platform.UI;

/// <summary>What every built element takes: place, size, tint, presses and anchoring. Each call returns the
/// builder; the element is made at once, so the builder may be dropped at any point.</summary>
public abstract class ElementBuilder<TSelf, TElement> where TSelf : ElementBuilder<TSelf, TElement> where TElement : UIElement
{
    protected ElementBuilder(TElement element) => Element = element;

    public TElement Element { get; }
    public GameObject GameObject => Element.GameObject;
    public Transform Transform => Element.Transform;

    TSelf Self => (TSelf)this;

    /// <summary>Centre in the parent's units (with an anchor: the offset of the pivot from the anchor point).</summary>
    public TSelf At(float x, float y) => At(new Vector2(x, y));

    public TSelf At(Vector2 position)
    {
        if (GameObject.GetComponent<UIAnchor>() is { } a) a.Offset = position;
        else Transform.LocalPosition = new Vector3(position, Transform.LocalPosition.Z);
        return Self;
    }

    public TSelf Size(float width, float height) => Size(new Vector2(width, height));

    public TSelf Size(Vector2 size)
    {
        Element.Size = size;
        if (GameObject.GetComponent<UIAnchor>() is { } a) a.SizeDelta = size;
        return Self;
    }

    public TSelf Tint(Color color) { Element.Color = color; return Self; }
    public TSelf Raycast(bool takesPresses) { Element.RaycastTarget = takesPresses; return Self; }
    public TSelf Scale(float scale) { Transform.LocalScale = new Vector3(scale); return Self; }
    public TSelf Turn(float degrees) { Transform.LocalEulerAngles = new Vector3(0, 0, degrees); return Self; }

    /// <summary>Applies a style kept once for a whole screen, e.g. its texts' outline and shadow.</summary>
    public TSelf With(Action<TSelf> style) { style(Self); return Self; }

    /// <summary>Pins to a point of the parent (e.g. (1,1) top-right) at the current size, the margin inside it.</summary>
    public TSelf Corner(Vector2 corner, Vector2 margin = default)
    {
        Anchor().Corner(corner, Element.Size, margin);
        return Self;
    }

    /// <summary>Fills the parent but for the margins, and follows it when it changes size.</summary>
    public TSelf Stretch(float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        Anchor().Stretch(left, right, top, bottom);
        return Self;
    }

    /// <summary>The element's anchor, added (centred, at the current place and size) if it has none.</summary>
    public UIAnchor Anchor()
    {
        if (GameObject.GetComponent<UIAnchor>() is { } a) return a;
        var p = Transform.LocalPosition;
        var size = Element.Size;
        return GameObject.AddComponent<UIAnchor>(x => { x.Offset = new Vector2(p.X, p.Y); x.SizeDelta = size; });
    }

    public static implicit operator TElement(ElementBuilder<TSelf, TElement> b) => b.Element;
}
