namespace EcoArcade.Platform.Input;

/// <summary>Fills the frame's input state once per frame (the desktop window, or a test script).</summary>
public interface IInputSource
{
    void Fill(InputState state, float unscaledDelta);
}

public sealed class NoInput : IInputSource
{
    public void Fill(InputState state, float unscaledDelta) => state.Clear();
}
