using EcoArcade.Platform.Input;

namespace EcoArcade.Platform.Replay;

/// <summary>Gives each frame the input recorded for it.</summary>
public sealed class ReplayedInput : IInputSource
{
    public InputSnapshot Next { get; set; } = new();

    public void Fill(InputState state, float unscaledDelta) => Next.ApplyTo(state);
}
