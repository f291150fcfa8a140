using System.Numerics;
using EcoArcade.Platform.Input;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Rendering;

/// <summary>Pointer over the UI: hover, press, and a click when released over the control it was pressed on.</summary>
public sealed class UISystem
{
    readonly Runtime runtime;
    readonly List<Canvas> canvases = new();
    UIButton? pressed, hovered;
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
        var components = t.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UIElement e && e.Enabled && e.RaycastTarget && e.Contains(canvas, point)) top = e;
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), canvas, point, ref top);
    }
}
