using System.Numerics;
using EcoArcade.Platform.Input;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.UI;

namespace EcoArcade.Platform.Rendering;

/// <summary>Pointer over the UI: hover, press, and a click when released over the control it was pressed on.</summary>
public sealed class UISystem
{
    readonly Runtime runtime;
    readonly List<Canvas> canvases = new();
    UIButton? pressed, hovered;
    // Anchors and layout groups enabled; with none the layout pass costs nothing.
    internal int layoutUsers;
    Vector2 lastPosition = new(float.NaN);

    internal UISystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>True while the current press began on a UI element that takes presses.</summary>
    public bool PointerOverControl { get; private set; }

    internal void Process(InputState input)
    {
        var pos = input.MousePosition;
        bool down = input.GetMouseButtonDown(0), held = input.GetMouseButton(0), up = input.GetMouseButtonUp(0);
        if (!down && !held && !up && pos == lastPosition) { PointerOverControl = false; return; }
        lastPosition = pos;
        var hit = Raycast(pos);
        var button = hit?.GameObject.GetComponentInParent<UIButton>();
        if (hovered != button)
        {
            if (hovered != null) hovered.IsHovered = false;
            hovered = button;
            if (button != null) button.IsHovered = true;
        }
        if (down)
        {
            PointerOverControl = hit != null;
            pressed = button != null && button.Interactable ? button : null;
            if (pressed != null) pressed.IsPressed = true;
        }
        if (up)
        {
            var p = pressed;
            pressed = null;
            if (p != null)
            {
                p.IsPressed = false;
                if (p == button && p.IsAlive) runtime.Guard(p, static b => ((UIButton)b).Click());
            }
        }
        else if (!held) PointerOverControl = false;
    }

    /// <summary>Places anchored objects and layout groups' children from the canvas down. Runs before the pointer
    /// is read and again before drawing; call it to see a change of size or anchor at once.</summary>
    public void Layout()
    {
        if (layoutUsers <= 0) return;
        foreach (var go in runtime.Objects)
        {
            if (!go.ActiveInHierarchy) continue;
            var c = go.GetComponent<Canvas>();
            if (c != null && c.Enabled) Arrange(go.Transform, c.VisibleSize);
        }
    }

    static void Arrange(Transform t, Vector2 size)
    {
        var group = t.GameObject.GetComponent<LayoutGroup>();
        if (group != null && !group.Enabled) group = null;
        group?.Arrange(size);
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.GameObject.ActiveInHierarchy) continue;
            var anchor = child.GameObject.GetComponent<UIAnchor>();
            if (anchor != null && anchor.Enabled && group == null) anchor.Place(size);
            Arrange(child, RectSize(child, size));
        }
    }

    /// <summary>An object's rectangle size in its own units: its anchor's, its element's, or (a plain holder) its parent's.</summary>
    static Vector2 RectSize(Transform t, Vector2 parentSize)
    {
        var go = t.GameObject;
        if (go.GetComponent<UIAnchor>() is { Enabled: true } a) return a.Size;
        if (go.GetComponent<UIElement>() is { } e) return e.Size;
        if (go.GetComponent<Canvas>() is { } c) return c.VisibleSize;
        return parentSize;
    }

    /// <summary>The top-most element that takes presses at a screen point (later canvases and later siblings are on top).</summary>
    public UIElement? Raycast(Vector2 screen)
    {
        canvases.Clear();
        foreach (var go in runtime.Objects)
        {
            if (!go.ActiveInHierarchy) continue;
            var c = go.GetComponent<Canvas>();
            if (c != null && c.Enabled) canvases.Add(c);
        }
        // Stable: of two canvases with one sorting order, the later one is on top.
        canvases.SortStable(static c => c.SortingOrder);
        UIElement? top = null;
        foreach (var canvas in canvases)
        {
            var point = canvas.ScreenToCanvas(screen);
            Walk(canvas.Transform, canvas, point, ref top);
        }
        return top;
    }

    static void Walk(Transform t, Canvas canvas, Vector2 point, ref UIElement? top)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        if (t.GameObject.GetComponent<UIGroup>() is { Enabled: true, BlocksRaycasts: false }) return;
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UIElement e && e.Enabled && e.RaycastTarget && e.Contains(canvas, point)) top = e;
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), canvas, point, ref top);
    }
}
