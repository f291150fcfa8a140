using System.Numerics;
using EcoArcade.Platform.Input;
using Raylib_cs;

namespace EcoArcade.Desktop.Controls;

/// <summary>
/// The window's input as the game sees it: the left mouse button is one finger (and mouse button 0), real touch
/// points are used when the platform reports any, keys map to the game's keys, and the accelerometer reads 0.
/// Positions are turned to the game's pixels (y up from the bottom). With a raw button watch the left button is
/// also down while the watch holds it, so clicks quicker than a frame reach the game.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    static readonly (Key Key, KeyboardKey Raylib, KeyboardKey Alternative)[] KeyMap =
    {
        (Key.Up, KeyboardKey.Up, KeyboardKey.Null), (Key.Down, KeyboardKey.Down, KeyboardKey.Null),
        (Key.Left, KeyboardKey.Left, KeyboardKey.Null), (Key.Right, KeyboardKey.Right, KeyboardKey.Null),
        (Key.W, KeyboardKey.W, KeyboardKey.Null), (Key.A, KeyboardKey.A, KeyboardKey.Null),
        (Key.S, KeyboardKey.S, KeyboardKey.Null), (Key.D, KeyboardKey.D, KeyboardKey.Null),
        (Key.Space, KeyboardKey.Space, KeyboardKey.Null), (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
        (Key.Escape, KeyboardKey.Escape, KeyboardKey.Null), (Key.P, KeyboardKey.P, KeyboardKey.Null),
        (Key.M, KeyboardKey.M, KeyboardKey.Null), (Key.F11, KeyboardKey.F11, KeyboardKey.Null),
    };

    const int MaxTouches = 10;
    readonly int[] lastIds = new int[MaxTouches], ids = new int[MaxTouches];
    readonly Vector2[] lastPositions = new Vector2[MaxTouches], positions = new Vector2[MaxTouches];
    int lastCount;
    bool fingerDown;
    Vector2 fingerAt;
    readonly RawButtonWatch? watch;
    readonly QuickClicks clicks = new();
    readonly bool[] tapped = new bool[KeyMap.Length];

    public RaylibInput(RawButtonWatch? watch = null) => this.watch = watch;

    public void Fill(InputState state, float unscaledDelta)
    {
        state.BeginFrame();
        state.AccelerationX = 0;
        ReadTaps();
        for (int i = 0; i < KeyMap.Length; i++)
        {
            var (key, raylibKey, alternative) = KeyMap[i];
            state.SetKey(key, tapped[i] || Raylib.IsKeyDown(raylibKey) || (alternative != KeyboardKey.Null && Raylib.IsKeyDown(alternative)));
        }
        float height = Raylib.GetScreenHeight();
        if (watch != null) WatchClicks();
        var mouse = Raylib.GetMousePosition();
        state.MousePosition = new Vector2(mouse.X, height - mouse.Y);
        state.SetMouseButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        state.SetMouseButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        int touchCount = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        if (touchCount > 0 || lastCount > 0) FillTouches(state, touchCount, height);
        else FillMouseFinger(state);
    }

    // A key pressed and let go between two frames is up by the time it is read; raylib's queue of this frame's
    // presses still has it, so it counts as down for one frame.
    void ReadTaps()
    {
        Array.Clear(tapped);
        for (int pressed; (pressed = Raylib.GetKeyPressed()) != 0;)
            for (int i = 0; i < KeyMap.Length; i++)
                if ((int)KeyMap[i].Raylib == pressed || (int)KeyMap[i].Alternative == pressed) tapped[i] = true;
    }

    void FillMouseFinger(InputState state)
    {
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left) || clicks.Down;
        var at = state.MousePosition;
        state.SetMouseButton(0, down);
        if (down)
        {
            var phase = !fingerDown ? TouchPhase.Began : at == fingerAt ? TouchPhase.Stationary : TouchPhase.Moved;
            state.AddTouch(new Touch(0, at, fingerDown ? at - fingerAt : Vector2.Zero, phase));
        }
        else if (fingerDown) state.AddTouch(new Touch(0, at, at - fingerAt, TouchPhase.Ended));
        fingerDown = down;
        fingerAt = at;
    }

    void WatchClicks()
    {
        var at = Raylib.GetWindowPosition();
        watch!.Drain(clicks, (int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        clicks.NextFrame();
    }

    void FillTouches(InputState state, int count, float height)
    {
        for (int i = 0; i < count; i++)
        {
            ids[i] = Raylib.GetTouchPointId(i);
            var p = Raylib.GetTouchPosition(i);
            positions[i] = new Vector2(p.X, height - p.Y);
            int before = IndexOf(lastIds, lastCount, ids[i]);
            var phase = before < 0 ? TouchPhase.Began : positions[i] == lastPositions[before] ? TouchPhase.Stationary : TouchPhase.Moved;
            var delta = before < 0 ? Vector2.Zero : positions[i] - lastPositions[before];
            state.AddTouch(new Touch(ids[i], positions[i], delta, phase));
        }
        for (int i = 0; i < lastCount; i++)
            if (IndexOf(ids, count, lastIds[i]) < 0)
                state.AddTouch(new Touch(lastIds[i], lastPositions[i], Vector2.Zero, TouchPhase.Ended));
        // The first finger also drives the pointer, as the mouse does.
        state.SetMouseButton(0, count > 0);
        if (count > 0) state.MousePosition = positions[0];
        else if (lastCount > 0) state.MousePosition = lastPositions[0];
        Array.Copy(ids, lastIds, count);
        Array.Copy(positions, lastPositions, count);
        lastCount = count;
        fingerDown = false;
    }

    static int IndexOf(int[] list, int count, int id)
    {
        for (int i = 0; i < count; i++) if (list[i] == id) return i;
        return -1;
    }
}
