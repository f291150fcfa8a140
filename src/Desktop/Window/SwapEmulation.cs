using EcoArcade.Desktop.Drawing.Compositing;
using Raylib_cs;

namespace EcoArcade.Desktop.Window;

/// <summary>
/// Makes the window's buffer after a swap what another driver would leave there: the frame before the last (two
/// buffers flipped), or anything at all. Whatever builds on the buffer's leftovers then shows wrong pixels. The
/// buffer is changed as the next frame begins, so that a frame not shown (the window taking a new shape) leaves the
/// driver alone.
/// </summary>
public sealed class SwapEmulation : IDisposable
{
    readonly DriverEmulation.SwapKind kind;
    WindowCopy shown = new(), before = new();
    int frames;

    public SwapEmulation(DriverEmulation.SwapKind kind) => this.kind = kind;

    /// <summary>The whole frame is in the window and about to be shown.</summary>
    public void BeforeSwap(int width, int height)
    {
        if (kind != DriverEmulation.SwapKind.Flip) return;
        shown.Fit(width, height);
        shown.Take(new Rectangle(0, 0, width, height));
    }

    /// <summary>Before the next frame is drawn, after the swap of the last.</summary>
    public void NextFrame(int width, int height)
    {
        frames++;
        if (kind == DriverEmulation.SwapKind.Flip && before.Fits(width, height)) before.Show(new Rectangle(0, 0, width, height));
        else if (kind != DriverEmulation.SwapKind.Kept)
        {
            // A different colour each frame, with a band across, so that no leftover can pass for a drawn pixel.
            Rlgl.DrawRenderBatchActive();
            Raylib.ClearBackground(new Color((byte)(frames * 53), (byte)(frames * 97), (byte)(frames * 29), (byte)255));
            Raylib.DrawRectangle(0, frames * 7 % Math.Max(1, height), width, height / 5, new Color((byte)(255 - frames * 53), (byte)40, (byte)200, (byte)255));
        }
        Rlgl.DrawRenderBatchActive();
        (shown, before) = (before, shown);
    }

    public void Dispose()
    {
        shown.Dispose();
        before.Dispose();
    }
}
