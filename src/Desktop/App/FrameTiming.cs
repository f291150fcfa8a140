using System.Diagnostics;

namespace EcoArcade.Desktop.App;

/// <summary>Start-to-first-frame time and CPU per frame, for comparing against a bare drawing program.</summary>
public sealed class FrameTiming
{
    readonly DateTime processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    double firstFrameMs = -1;
    int frames;

    public void FrameDone()
    {
        if (frames++ == 0) firstFrameMs = (DateTime.UtcNow - processStart).TotalMilliseconds;
    }

    public string Summary()
    {
        var cpu = Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
        return $"timing: first frame {firstFrameMs:0} ms after start; {frames} frames; CPU {cpu / Math.Max(1, frames):0.00} ms per frame";
    }
}
