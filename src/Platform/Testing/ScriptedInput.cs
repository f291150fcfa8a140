/*
 * Turns calls made by a test into input state, one frame per Fill. The touch and key methods only
 * set fields; Fill copies these into the state and then moves them on, so a held finger reads as
 * Began, then Stationary or Moved, and its release as a single Ended touch.
 */
using System.Numerics;
using EcoArcade.Platform.Input;

namespace EcoArcade.Platform.Testing;

/// <summary>Input written by a test: one finger (also driving the left mouse button, as on the desktop), a second
/// finger, keys and the accelerometer. Changes take effect at the next frame's input step.</summary>
public sealed class ScriptedInput : IInputSource
{
    static readonly Key[] allKeys = Enum.GetValues<Key>();
    readonly HashSet<Key> held = new();
    readonly HashSet<Key> tapKeys = new();
    Vector2? finger, lastFinger, second;
    bool fingerEnded, secondEnded, releaseAfterNextFrame;
    Vector2 endedAt, secondAt;

    public float AccelerationX { get; set; }

    /// <summary>
    /// Clearing lastFinger is what makes the next Fill report Began with no movement.
    /// </summary>
    public void TouchDown(Vector2 screen) { finger = screen; lastFinger = null; }
    public void TouchMove(Vector2 screen) => finger = screen;

    public void TouchUp()
    {
        // With no finger down there is no position to end at, so a stray release reports nothing.
        if (finger == null) return;
        endedAt = finger.Value;
        finger = null;
        fingerEnded = true;
    }

    /// <summary>Presses at a point for one frame and releases on the next.</summary>
    public void Tap(Vector2 screen)
    {
        TouchDown(screen);
        releaseAfterNextFrame = true;
    }

    public void SecondTouchDown(Vector2 screen) => second = screen;

    public void SecondTouchUp()
    {
        if (second == null) return;
        secondAt = second.Value;
        second = null;
        secondEnded = true;
    }

    public void KeyDown(Key k) => held.Add(k);
    public void KeyUp(Key k) => held.Remove(k);
    /// <summary>Held for one frame.</summary>
    public void PressKey(Key k) => tapKeys.Add(k);

    public void Fill(InputState state, float unscaledDelta)
    {
        state.BeginFrame();
        state.AccelerationX = AccelerationX;
        foreach (var k in allKeys) state.SetKey(k, held.Contains(k) || tapKeys.Contains(k));
        // Cleared after the loop has read them, so a pressed key lasts one Fill, while a held one
        // stays until KeyUp.
        tapKeys.Clear();
        if (finger is { } f)
        {
            // A finger last seen at (10, 10) and now at (10, 30) gives Moved with a delta of (0,
            // 20).
            var phase = lastFinger == null ? TouchPhase.Began : lastFinger == f ? TouchPhase.Stationary : TouchPhase.Moved;
            state.AddTouch(new Touch(0, f, lastFinger == null ? Vector2.Zero : f - lastFinger.Value, phase));
            state.MousePosition = f;
            state.SetMouseButton(0, true);
            lastFinger = f;
            // Released only after the press is in the state: this Fill reports Began and the next
            // one Ended.
            if (releaseAfterNextFrame) { releaseAfterNextFrame = false; TouchUp(); }
        }
        else if (fingerEnded)
        {
            state.AddTouch(new Touch(0, endedAt, Vector2.Zero, TouchPhase.Ended));
            state.MousePosition = endedAt;
            state.SetMouseButton(0, false);
            fingerEnded = false;
            lastFinger = null;
        }
        else state.SetMouseButton(0, false);
        if (second is { } s) state.AddTouch(new Touch(1, s, Vector2.Zero, TouchPhase.Stationary));
        else if (secondEnded) { state.AddTouch(new Touch(1, secondAt, Vector2.Zero, TouchPhase.Ended)); secondEnded = false; }
    }
}
