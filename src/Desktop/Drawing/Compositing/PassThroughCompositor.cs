namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>
/// Claims nothing about what the last frame left: every frame is drawn whole, then passed through to the window. It
/// draws on the same kind of off-screen surface as <see cref="TargetCompositor"/>, so that the two can be compared
/// pixel for pixel.
/// </summary>
public sealed class PassThroughCompositor : ICompositor
{
    readonly FrameTarget target = new();

    public bool HoldsLastFrame => false;

    public void Begin(int width, int height)
    {
        target.Fit(width, height);
        target.Bind();
    }

    public void Resume() => target.Bind();

    public void Lost() { }

    public void Show(int width, int height)
    {
        target.Show(width, height);
    }

    public void Dispose() => target.Dispose();
}
