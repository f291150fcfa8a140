using System.Diagnostics;

namespace EcoArcade.Desktop.App;

/// <summary>Start-to-first-frame time, CPU per frame, and what the draw path allocates once the scene has settled.</summary>
public sealed class FrameTiming
{
    /// <summary>Frames after which textures, layouts and lists are expected to exist.</summary>
    public const int SettleFrames = 30;

    readonly DateTime processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    double firstFrameMs = -1;
    long steadyDrawBytes;
    int frames;

    public void FrameDone()
    {
        if (frames++ == 0) firstFrameMs = (DateTime.UtcNow - processStart).TotalMilliseconds;
    }

    /// <summary>Wraps one frame's drawing to count the bytes it allocates.</summary>
    public void MeasureDraw(Action draw)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        draw();
        if (frames >= SettleFrames) steadyDrawBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public string Summary()
    {
        var cpu = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
        int steady = Math.Max(0, frames - SettleFrames);
        return $"timing: first frame {firstFrameMs:0} ms after start; {frames} frames; CPU {cpu / Math.Max(1, frames):0.00} ms per frame; " +
               $"drawing allocated {steadyDrawBytes} bytes over the last {steady} frames";
    }
}
