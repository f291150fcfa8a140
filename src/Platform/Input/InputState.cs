using System.Numerics;

namespace EcoArcade.Platform.Input;

/// <summary>Everything the player did this frame. Sources write it; game code reads it.</summary>
public sealed class InputState
{
    const int KeyCount = (int)Key.F11 + 1;
    readonly List<Touch> touches = new();
    readonly bool[] held = new bool[KeyCount], wasHeld = new bool[KeyCount];
    readonly bool[] mouseHeld = new bool[3], mouseWasHeld = new bool[3];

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

    public void Clear()
    {
        BeginFrame();
        Array.Clear(held);
        Array.Clear(mouseHeld);
    }
}
