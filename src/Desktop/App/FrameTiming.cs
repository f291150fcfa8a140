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
    TimeSpan firstFrameCpu;
    double worstFrameMs;
    long lastFrameTicks, steadyDrawBytes;
    int frames;

    public void FrameDone()
    {
        long now = Stopwatch.GetTimestamp();
        if (frames++ == 0)
        {
            firstFrameEnd = DateTime.UtcNow;
            firstFrameCpu = Environment.CpuUsage.TotalTime;
        }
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

    /// <summary>The process that started this one to open its window: the start counts from its start, and its
    /// processor time is added.</summary>
    public int? LauncherId;

    /// <summary>What the drawing keeps, for the summary.</summary>
    public Func<string>? Caches;

    /// <summary>Flat records and solids drawn so far, for the summary's average a frame.</summary>
    public Func<(long Records, long Solids)>? Drawn;

    public string Summary()
    {
        using var process = Process.GetCurrentProcess();
        using var launcher = Launcher();
        double launcherCpu = launcher?.TotalProcessorTime.TotalMilliseconds ?? 0;
        var cpu = process.TotalProcessorTime.TotalMilliseconds + launcherCpu;
        var firstFrameCpu = this.firstFrameCpu + TimeSpan.FromMilliseconds(launcherCpu);
        var start = (launcher ?? process).StartTime.ToUniversalTime();
        double firstFrameMs = firstFrameEnd is { } end ? (end - start).TotalMilliseconds : -1;
        int steady = Math.Max(0, frames - SettleFrames);
        // Start-up apart: a longer run would otherwise show less CPU a frame for the same frames.
        double after = frames > 1 ? (cpu - firstFrameCpu.TotalMilliseconds) / (frames - 1) : 0;
        var drawn = Drawn?.Invoke() ?? default;
        return $"timing: first frame {firstFrameMs:0} ms after start; {frames} frames; CPU {cpu / Math.Max(1, frames):0.00} ms per frame; " +
               $"CPU {firstFrameCpu.TotalMilliseconds:0} ms up to the first frame, {after:0.00} ms per frame after it; " +
               (Drawn == null ? "" : $"{drawn.Records / (double)Math.Max(1, frames):0} flat records and {drawn.Solids / (double)Math.Max(1, frames):0} solids a frame; ") +
               $"worst frame {worstFrameMs:0} ms; drawing allocated {steadyDrawBytes} bytes over the last {steady} frames" +
               (Caches == null ? "" : "; " + Caches());
    }

    Process? Launcher()
    {
        if (LauncherId is not { } id) return null;
        try { return Process.GetProcessById(id); }
        catch (ArgumentException) { return null; }
    }
}
