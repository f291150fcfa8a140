using Raylib_cs;

namespace EcoArcade.Desktop.Drawing;

/// <summary>
/// Whether the window still holds the last frame when the next one begins, which is the driver's choice: once, a
/// frame ends with one marked pixel in the bottom-left corner, and the next frame reads that pixel back before it
/// draws. A driver that swaps two buffers shows the frame before instead, and one that gives no promise shows
/// anything; only the marked pixel itself says yes. The frame after the check is drawn whole, over the mark.
/// </summary>
public sealed unsafe class KeptFrame
{
    enum State { Unknown, Marked, Yes, No }

    static readonly Color Mark = new(37, 201, 113, 255);

    State state;
    int frames;

    /// <summary>The window keeps its frames, and this frame's window holds no mark.</summary>
    public bool Trusted => state == State.Yes && !JustChecked;

    /// <summary>This frame read the mark: it must draw the whole window.</summary>
    public bool JustChecked { get; private set; }

    /// <summary>Before anything is drawn in the frame.</summary>
    public void FrameBegins()
    {
        JustChecked = false;
        if (state != State.Marked) return;
        Rlgl.DrawRenderBatchActive();
        byte* pixel = Rlgl.ReadScreenPixels(1, 1);
        state = pixel[0] == Mark.R && pixel[1] == Mark.G && pixel[2] == Mark.B ? State.Yes : State.No;
        Raylib.MemFree(pixel);
        JustChecked = true;
    }

    /// <summary>After everything is drawn in the frame.</summary>
    public void FrameEnds(int height)
    {
        // The first frames are left alone: the window may still be settling its size.
        if (state != State.Unknown || ++frames < 3) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.DrawRectangle(0, height - 1, 1, 1, Mark);
        Rlgl.DrawRenderBatchActive();
        state = State.Marked;
    }

    /// <summary>A frame drawn past this class covered the mark, if one was out: the question is asked again later.</summary>
    public void Covered()
    {
        if (state != State.Marked) return;
        state = State.Unknown;
        frames = 0;
    }

    /// <summary>The window was made anew (a new size): what it keeps must be asked again.</summary>
    public void Forget()
    {
        if (state == State.Marked) return;
        state = State.Unknown;
        frames = 0;
    }
}
