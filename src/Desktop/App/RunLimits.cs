using EcoArcade.Desktop.Cli;
using EcoArcade.Platform;

namespace EcoArcade.Desktop.App;

/// <summary>When a run ends by itself: after N frames, after the last screenshot, right after the score report,
/// or when game time runs out with no report.</summary>
public sealed class RunLimits
{
    public const int NoReportExitCode = 3;

    readonly DesktopOptions options;
    readonly int lastScreenshot;
    readonly Log log;
    bool reported;

    public RunLimits(DesktopOptions options, Runtime runtime, int lastScreenshot)
    {
        this.options = options;
        this.lastScreenshot = lastScreenshot;
        log = runtime.Log;
        runtime.Host.Sent += text =>
        {
            if (text.StartsWith("{\"Score\":", StringComparison.Ordinal)) reported = true;
        };
    }

    /// <returns>The exit code once the run is over, else null.</returns>
    public int? AfterFrame(int frames, float gameSeconds)
    {
        if (options.ExitAfterReport && reported) return 0;
        if (options.MaxGameSeconds is { } limit && !reported && gameSeconds >= limit)
        {
            log.Info($"no score report within {limit:0.###} s of game time");
            return NoReportExitCode;
        }
        if (options.Frames is { } n) return frames >= n ? 0 : null;
        return lastScreenshot > 0 && frames >= lastScreenshot ? 0 : null;
    }
}
