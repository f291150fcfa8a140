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
    // The enabled anchors and layout groups, shallowest first (an anchor before a group on one object), so a
    // rectangle is placed before anything inside it reads it. With none the layout pass costs nothing.
    readonly List<Component> layoutParts = new();
    bool layoutSorted = true;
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

    internal void AddLayoutPart(Component part)
    {
        layoutParts.Add(part);
        layoutSorted = false;
    }

    internal void RemoveLayoutPart(Component part) => layoutParts.Remove(part);

    /// <summary>Places anchored objects and layout groups' children under every canvas. Runs before the pointer
    /// is read and again before drawing; call it to see a change of size or anchor at once.</summary>
    public void Layout()
    {
        if (layoutParts.Count == 0) return;
        if (!layoutSorted)
        {
            layoutParts.SortStable(static p => 2 * Depth(p.Transform) + (p is LayoutGroup ? 1 : 0));
            layoutSorted = true;
        }
        // Only the parts are visited, not every object under a canvas: the pass runs twice a frame.
        for (int i = 0; i < layoutParts.Count; i++)
        {
            switch (layoutParts[i])
            {
                case UIAnchor a when a.Transform.Parent is { } parent && GroupOn(parent) == null && RectOf(parent, out var size):
                    a.Place(size);
                    break;
                case LayoutGroup g when RectOf(g.Transform, out var size):
                    g.Arrange(size);
                    break;
            }
        }
    }

    static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    static LayoutGroup? GroupOn(Transform t) => t.GameObject.GetComponent<LayoutGroup>() is { Enabled: true } g ? g : null;

    /// <summary>An object's rectangle size in its own units: its anchor's, its element's, or (a plain holder) its
    /// parent's; false when no enabled canvas holds it.</summary>
    static bool RectOf(Transform t, out Vector2 size)
    {
        size = default;
        bool found = false;
        for (var x = t; x != null; x = x.Parent)
        {
            var components = x.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Canvas c when c.Enabled:
                        if (!found) size = c.VisibleSize;
                        return true;
                    case UIAnchor a when !found && a.Enabled: size = a.Size; found = true; break;
                    case UIElement e when !found: size = e.Size; found = true; break;
                }
            }
        }
        return false;
    }

    /// <summary>The top-most element that takes presses at a screen point (later canvases and later siblings are on top).</summary>
    public UIElement? Raycast(Vector2 screen)
    {
        canvases.Clear();
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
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
