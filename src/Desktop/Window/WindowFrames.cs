using EcoArcade.Platform;
using Raylib_cs;

namespace EcoArcade.Desktop.Window;

/// <summary>Each frame into the window: the drawing, its screenshot, the swap (and what an emulated driver does
/// after it), then the wait for the next frame.</summary>
public sealed class WindowFrames : IDisposable
{
    readonly Screenshots shots;
    readonly SwapEmulation? swap;
    readonly FramePacer? pacer;

    public WindowFrames(Screenshots shots, DriverEmulation emulation)
    {
        this.shots = shots;
        if (emulation.Swap != DriverEmulation.SwapKind.Kept) swap = new SwapEmulation(emulation.Swap);
        if (!emulation.FixedClock) pacer = new FramePacer();
    }

    /// <param name="frame">Counting from 1.</param>
    public void Present(Action draw, int frame)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        swap?.NextFrame(width, height);
        Raylib.BeginDrawing();
        draw();
        Rlgl.DrawRenderBatchActive();
        width = Raylib.GetRenderWidth();
        height = Raylib.GetRenderHeight();
        shots.Capture(frame);
        swap?.BeforeSwap(width, height);
        Raylib.EndDrawing();
    }

    /// <summary>A frame not shown: the window keeps showing the last one, and input is still read.</summary>
    public static void Skip() => Raylib.PollInputEvents();

    /// <summary>After the frame; the seconds the next frame is to step the game by.</summary>
    public float Pace() => pacer?.Wait() ?? (float)FramePacer.Period;

    public void Dispose() => swap?.Dispose();
}
