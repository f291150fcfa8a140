namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>
/// Where a frame is drawn and how it reaches the window. The retained painters draw only what changed (the trade's
/// dirty rectangles) when <see cref="HoldsLastFrame"/> says the surface still has the last frame's pixels; the
/// window's own buffer is never asked, since a driver may flip buffers or leave them undefined after a swap.
/// </summary>
public interface ICompositor : IDisposable
{
    /// <summary>The surface holds exactly what the last frame drew: known, never guessed.</summary>
    bool HoldsLastFrame { get; }

    /// <summary>Before anything is drawn in the frame, inside the window's drawing.</summary>
    void Begin(int width, int height);

    /// <summary>Back to the frame's surface after drawing into a picture of one's own.</summary>
    void Resume();

    /// <summary>The frame broke off: its surface holds no frame to build on.</summary>
    void Lost();

    /// <summary>Puts the frame on a window of that size; the window then holds the whole frame, before the swap.</summary>
    void Show(int width, int height);
}
