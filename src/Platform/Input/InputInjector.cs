using System.Numerics;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;

namespace EcoArcade.Platform.Input;

/// <summary>
/// Input made by the game's own built-in players: finger taps, a mouse pointer and key presses. The runtime merges
/// it into the frame's input right after the real source has filled it, so the game reads it exactly as it reads a
/// person's; the real source is never wrapped or replaced.
/// </summary>
public sealed class InputInjector
{
    const int FingerId = 9;
    readonly InputState state;
    readonly List<Key> pendingKeys = new();
    Vector2? pendingTap, liftingFinger;
    Vector2 pointer;
    bool pointerDown, pointerLifting, liftAfterNextStep, pastInputStep;

    internal InputInjector(InputState state) => this.state = state;

    public bool PointerIsDown => pointerDown;

    /// <summary>One finger down at the screen point on the next frame, lifted on the frame after.</summary>
    public void TapFinger(Vector2 screen) => pendingTap = screen;

    /// <summary>The left mouse button held over a point from the next frame on, until <see cref="PointerUp"/>.</summary>
    public void PointerDown(Vector2 screen) { pointer = screen; pointerDown = true; }

    public void PointerMoveTo(Vector2 screen) => pointer = screen;

    public void PointerUp() { if (pointerDown) { pointerDown = false; pointerLifting = true; } }

    /// <summary>A click as a person makes one: pressed over the point on the next frame, released on the frame after.</summary>
    public void Click(Vector2 screen)
    {
        PointerDown(screen);
        liftAfterNextStep = true;
    }

    /// <summary>A click on the middle of the screen element the component sits on (a button on its image).</summary>
    public void Click(Component target)
    {
        var element = target as UIElement ?? target.GetComponent<UIElement>();
        var canvas = element?.Canvas;
        if (element == null || canvas == null) return;
        Click(canvas.CanvasToScreen(element.CanvasRect(canvas).Center));
    }

    /// <summary>Held for the next frame.</summary>
    public void PressKey(Key key) => pendingKeys.Add(key);

    /// <summary>Held for the rest of this frame: the updates still to run read it, so a decision taken in a physics
    /// step acts before the next one. Between frames it is the same as <see cref="PressKey"/>.</summary>
    public void PressKeyNow(Key key)
    {
        if (pastInputStep) state.SetKey(key, true);
        else pendingKeys.Add(key);
    }

    /// <summary>Drops everything still to come and lets go of the pointer without a release (its player is gone).</summary>
    public void Clear()
    {
        pendingKeys.Clear();
        pendingTap = liftingFinger = null;
        pointerDown = pointerLifting = liftAfterNextStep = false;
    }

    // The sources write every key each frame, so a key pressed last frame is already lifted here.
    internal void Apply()
    {
        pastInputStep = true;
        foreach (var key in pendingKeys) state.SetKey(key, true);
        pendingKeys.Clear();
        if (liftingFinger is { } up)
        {
            state.AddTouch(new Touch(FingerId, up, Vector2.Zero, TouchPhase.Ended));
            liftingFinger = null;
        }
        if (pendingTap is { } down)
        {
            state.AddTouch(new Touch(FingerId, down, Vector2.Zero, TouchPhase.Began));
            liftingFinger = down;
            pendingTap = null;
        }
        if (!pointerDown && !pointerLifting) return;
        state.MousePosition = pointer;
        state.SetMouseButton(0, pointerDown);
        pointerLifting = false;
        if (liftAfterNextStep) { liftAfterNextStep = false; PointerUp(); }
    }

    internal void EndFrame() => pastInputStep = false;
}
