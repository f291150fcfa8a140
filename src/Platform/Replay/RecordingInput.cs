using EcoArcade.Platform.Input;

namespace EcoArcade.Platform.Replay;

/// <summary>Passes the player's input on and keeps what it put into the frame.</summary>
public sealed class RecordingInput(IInputSource source) : IInputSource
{
    public InputSnapshot Last { get; private set; } = new();

    public void Fill(InputState state, float unscaledDelta)
    {
        source.Fill(state, unscaledDelta);
        Last = InputSnapshot.Of(state);
    }
}
