namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>
/// Keeps the frame in an off-screen picture of its own (<see cref="FrameTarget"/>) and copies it whole into the
/// window each frame, so what the painters build on is ours whatever the driver does with its buffers. A new size,
/// or a frame that broke off, starts the picture again.
/// </summary>
public sealed class TargetCompositor : ICompositor
{
    readonly FrameTarget target = new();
    bool held, lost;

    public bool HoldsLastFrame { get; private set; }

    public void Begin(int width, int height)
    {
        HoldsLastFrame = target.Fit(width, height) && held;
        lost = false;
        target.Bind();
    }

    public void Resume() => target.Bind();

    public void Lost() => lost = true;

    public void Show(int width, int height)
    {
        target.Show(width, height);
        held = !lost;
    }

    public void Dispose() => target.Dispose();
}
