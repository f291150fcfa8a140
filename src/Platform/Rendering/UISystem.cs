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
    // Kept by the canvases themselves, so a layout pass need not look through every object of the scene.
    internal readonly List<Canvas> enabledCanvases = new();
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
        for (int i = 0; i < enabledCanvases.Count; i++)
        {
            var c = enabledCanvases[i];
            Arrange(c.Transform, c.VisibleSize, Parts.Of(c.GameObject).Group);
        }
    }

    static void Arrange(Transform t, Vector2 size, LayoutGroup? group)
    {
        group?.Arrange(size);
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.GameObject.ActiveInHierarchy) continue;
            var parts = Parts.Of(child.GameObject);
            if (parts.Anchor != null && group == null) parts.Anchor.Place(size);
            Arrange(child, parts.RectSize(size), parts.Group);
        }
    }

    /// <summary>What layout reads from one object, found in a single look through its components (the pass runs
    /// twice a frame over every canvas).</summary>
    readonly struct Parts
    {
        public readonly UIAnchor? Anchor;
        public readonly LayoutGroup? Group;
        readonly UIElement? element;
        readonly Canvas? canvas;

        Parts(UIAnchor? anchor, LayoutGroup? group, UIElement? element, Canvas? canvas)
            => (Anchor, Group, this.element, this.canvas) = (anchor, group, element, canvas);

        public static Parts Of(GameObject go)
        {
            UIAnchor? anchor = null; LayoutGroup? group = null; UIElement? element = null; Canvas? canvas = null;
            var components = go.Components;
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case UIAnchor a: anchor ??= a; break;
                    case LayoutGroup g: group ??= g; break;
                    case UIElement e: element ??= e; break;
                    case Canvas c: canvas ??= c; break;
                }
            }
            return new Parts(anchor is { Enabled: true } ? anchor : null, group is { Enabled: true } ? group : null, element, canvas);
        }

        /// <summary>The object's rectangle size in its own units: its anchor's, its element's, or (a plain holder) its parent's.</summary>
        public Vector2 RectSize(Vector2 parentSize)
            => Anchor?.Size ?? element?.Size ?? canvas?.VisibleSize ?? parentSize;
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
