namespace EcoArcade.Module.Flow;

/// <summary>
/// Puts the built-in player's fingers into the frame's input, on top of whatever the real source reports, so
/// the game reads them exactly as it reads a person's.
/// </summary>
public sealed class AutoplayInput : IInputSource
{
    readonly IInputSource inner;
    Vector2? pendingTap, lifting;

    AutoplayInput(IInputSource inner) => this.inner = inner;

    /// <summary>The runtime's autoplay input, put in front of its source the first time it is asked for.</summary>
    public static AutoplayInput Of(Runtime runtime)
    {
        if (runtime.InputSource is AutoplayInput own) return own;
        var wrapped = new AutoplayInput(runtime.InputSource);
        runtime.InputSource = wrapped;
        return wrapped;
    }

    /// <summary>One finger down at the screen point on the next frame, lifted on the frame after.</summary>
    public void Tap(Vector2 screen) => pendingTap = screen;

    public void Fill(InputState state, float unscaledDelta)
    {
        inner.Fill(state, unscaledDelta);
        if (lifting is { } up)
        {
            state.AddTouch(new Touch(9, up, Vector2.Zero, TouchPhase.Ended));
            lifting = null;
        }
        if (pendingTap is { } down)
        {
            state.AddTouch(new Touch(9, down, Vector2.Zero, TouchPhase.Began));
            lifting = down;
            pendingTap = null;
        }
    }
}
