using System.Diagnostics;

namespace EcoArcade.Desktop.App;

/// <summary>Start-to-first-frame time, CPU per frame, the longest gap between two frames after the first, and what
/// the draw path allocates once the scene has settled.</summary>
public sealed class FrameTiming
{
    /// <summary>Frames after which textures, layouts and lists are expected to exist.</summary>
    public const int SettleFrames = 30;

    // The process's start is read at the summary: reading it costs a few milliseconds the first frame would wait for.
    DateTime? firstFrameEnd;
    double worstFrameMs;
    long lastFrameTicks, steadyDrawBytes;
    int frames;

    public void FrameDone()
    {
        long now = Stopwatch.GetTimestamp();
        if (frames++ == 0) firstFrameEnd = DateTime.UtcNow;
        else worstFrameMs = Math.Max(worstFrameMs, Stopwatch.GetElapsedTime(lastFrameTicks, now).TotalMilliseconds);
        lastFrameTicks = now;
    }

    /// <summary>Wraps one frame's drawing to count the bytes it allocates.</summary>
    public void MeasureDraw(Action draw)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        draw();
        if (frames >= SettleFrames) steadyDrawBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>What the drawing keeps, for the summary.</summary>
    public Func<string>? Caches;

    public string Summary()
    {
        using var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime.TotalMilliseconds;
        double firstFrameMs = firstFrameEnd is { } end ? (end - process.StartTime.ToUniversalTime()).TotalMilliseconds : -1;
        int steady = Math.Max(0, frames - SettleFrames);
        return $"timing: first frame {firstFrameMs:0} ms after start; {frames} frames; CPU {cpu / Math.Max(1, frames):0.00} ms per frame; " +
               $"worst frame {worstFrameMs:0} ms; drawing allocated {steadyDrawBytes} bytes over the last {steady} frames" +
               (Caches == null ? "" : "; " + Caches());
    }
}
