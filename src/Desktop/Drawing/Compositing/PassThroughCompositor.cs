namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>
/// Claims nothing about what the last frame left: every frame is drawn whole, then passed through to the window. It
/// draws on the same kind of off-screen surface as <see cref="TargetCompositor"/>, so that the two can be compared
/// pixel for pixel.
/// </summary>
public sealed class PassThroughCompositor : ICompositor
{
    readonly FrameTarget target = new();
    bool drawn;

    public bool HoldsLastFrame => false;

    public void Begin(int width, int height)
    {
        drawn = target.Fit(width, height) && drawn;
        target.Bind();
    }

    public void Resume() => target.Bind();

    public void Lost() { }

    // The last frame is shown again only while the window takes a new shape: nothing is drawn on it.
    public bool ShowLast(int width, int height)
    {
        if (!drawn) return false;
        target.Show(width, height);
        return true;
    }

    public void Show(int width, int height)
    {
        target.Show(width, height);
        drawn = true;
    }

    public void Dispose() => target.Dispose();
}
