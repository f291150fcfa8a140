using System.Numerics;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Physics;
using EcoArcade.Platform.Rendering;

namespace EcoArcade.Platform.Input;

/// <summary>Press, drag and release on the object whose 2-D collider is under the pointer (left mouse button,
/// which the desktop and tests also drive for one-finger touches). The drag comes every frame after the press
/// while the button is held, moved or not. A press on a UI control goes to the UI only.</summary>
public sealed class PointerDispatcher
{
    readonly Runtime runtime;
    GameObject? pressed;

    internal PointerDispatcher(Runtime runtime) => this.runtime = runtime;

    public GameObject? Pressed => pressed != null && pressed.IsAlive ? pressed : null;

    internal void Process(InputState input)
    {
        if (input.GetMouseButtonDown(0) && !runtime.UI.PointerOverControl)
        {
            pressed = HitAt(input.MousePosition);
            if (pressed != null) Send(pressed, static c => c.OnMouseDown());
        }
        else if (input.GetMouseButton(0) && Pressed != null) Send(pressed!, static c => c.OnMouseDrag());
        if (input.GetMouseButtonUp(0) && pressed != null)
        {
            var p = pressed;
            pressed = null;
            if (p.IsAlive) Send(p, static c => c.OnMouseUp());
        }
    }

    GameObject? HitAt(Vector2 screen)
    {
        var cam = Camera.Main;
        if (cam == null) return null;
        var world = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        var hit = runtime.Physics2D.OverlapPoint(new Vector2(world.X, world.Y), ~0);
        return hit?.GameObject;
    }

    // A copy, reused: a hook may add components while the others are told.
    readonly List<Component> receivers = new();

    void Send(GameObject go, Action<Component> hook)
    {
        receivers.AddRange(go.components);
        try
        {
            foreach (var c in receivers)
                if (c.IsActiveAndEnabled) runtime.Guard(c, hook);
        }
        finally { receivers.Clear(); }
    }
}
