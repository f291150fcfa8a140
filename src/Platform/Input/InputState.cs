using System.Numerics;

namespace EcoArcade.Platform.Input;

/// <summary>Everything the player did this frame. Sources write it; game code reads it.</summary>
public sealed class InputState
{
    const int KeyCount = (int)Key.F11 + 1;
    readonly List<Touch> touches = new();
    readonly bool[] held = new bool[KeyCount], wasHeld = new bool[KeyCount];
    readonly bool[] mouseHeld = new bool[3], mouseWasHeld = new bool[3];
    readonly bool[] mouseCarried = new bool[3];
    bool touchesCarried;

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];
    public Vector2 MousePosition { get; set; }
    public float AccelerationX { get; set; }

    // Keys and buttons outside the known range read as never pressed.
    static bool Valid(int i, int count) => (uint)i < (uint)count;
    public bool GetKey(Key k) => Valid((int)k, KeyCount) && held[(int)k];
    public bool GetKeyDown(Key k) => Valid((int)k, KeyCount) && held[(int)k] && !wasHeld[(int)k];
    public bool GetKeyUp(Key k) => Valid((int)k, KeyCount) && !held[(int)k] && wasHeld[(int)k];
    public bool GetMouseButton(int b) => Valid(b, 3) && mouseHeld[b];
    public bool GetMouseButtonDown(int b) => Valid(b, 3) && mouseHeld[b] && !mouseWasHeld[b];
    public bool GetMouseButtonUp(int b) => Valid(b, 3) && !mouseHeld[b] && mouseWasHeld[b];

    /// <summary>Starts a new frame: keeps what was held so presses and releases can be told apart.</summary>
    public void BeginFrame()
    {
        Array.Copy(held, wasHeld, KeyCount);
        Array.Copy(mouseHeld, mouseWasHeld, 3);
        touches.Clear();
    }

    public void SetKey(Key k, bool down) { if (Valid((int)k, KeyCount)) held[(int)k] = down; }
    public void SetMouseButton(int b, bool down) { if (Valid(b, 3)) mouseHeld[b] = down; }
    public void AddTouch(Touch t) => touches.Add(t);

    /// <summary>The screen changed: a press that began before belongs to the screen it began on, so it is hidden
    /// from this one until it is let go (its release included).</summary>
    public void CarryPressesOver()
    {
        for (int b = 0; b < 3; b++) mouseCarried[b] |= mouseWasHeld[b];
        foreach (var t in touches)
            if (t.Phase != TouchPhase.Began) touchesCarried = true;
    }

    /// <summary>Hides the presses carried over from an earlier screen; called once the frame's input is read.</summary>
    public void HideCarried()
    {
        for (int b = 0; b < 3; b++)
        {
            if (!mouseCarried[b]) continue;
            if (!mouseHeld[b]) mouseCarried[b] = false;
            mouseHeld[b] = false;
            mouseWasHeld[b] = false;
        }
        if (!touchesCarried) return;
        if (touches.TrueForAll(t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled)) touchesCarried = false;
        touches.Clear();
    }

    public void Clear()
    {
        BeginFrame();
        Array.Clear(held);
        Array.Clear(mouseHeld);
        Array.Clear(mouseCarried);
        touchesCarried = false;
    }
}
