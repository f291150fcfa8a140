namespace EcoArcade.Module.Match3;

/// <summary>A finger for the built-in player: it presses, moves and lifts the pointer on top of whatever the real
/// input source reports, so its swipes reach the dots exactly as a player's do.</summary>
public sealed class AutoplayFinger : IInputSource
{
    public readonly IInputSource Inner;
    Vector2 position;
    bool down, lifting;

    public AutoplayFinger(IInputSource inner) => Inner = inner;

    public bool IsDown => down;

    public void Press(Vector2 screen) { position = screen; down = true; }
    public void MoveTo(Vector2 screen) => position = screen;
    public void Lift() { if (down) { down = false; lifting = true; } }

    public void Fill(InputState state, float unscaledDelta)
    {
        Inner.Fill(state, unscaledDelta);
        if (!down && !lifting) return;
        state.MousePosition = position;
        state.SetMouseButton(0, down);
        lifting = false;
    }
}
