using System.Text.Json;
using EcoArcade.Desktop.Cli;
using EcoArcade.Module;
using EcoArcade.Platform;

namespace EcoArcade.Desktop.App;

/// <summary>What the command line adds to a run: the launch text once the first scene has started, and when the
/// run ends by itself (after N frames, after the last screenshot, right after the score report, or when game time
/// runs out with no report, when the report could not be written to the host, or when the host has closed its
/// input and no playthrough is under way).</summary>
public sealed class RunSession
{
    public const int NoReportExitCode = 3;
    public const int LostReportExitCode = 4;

    readonly DesktopOptions options;
    readonly Runtime runtime;
    readonly int lastScreenshot;
    bool reported, reportLost;

    public RunSession(DesktopOptions options, Runtime runtime)
    {
        this.options = options;
        this.runtime = runtime;
        lastScreenshot = options.Screenshots.Count == 0 ? 0 : options.Screenshots.Max(s => s.Frame);
        runtime.Host.Sent += text => reported |= IsReport(text);
        runtime.Host.Lost += text => reportLost |= IsReport(text);
    }

    static bool IsReport(string text) => text.StartsWith("{\"Score\":", StringComparison.Ordinal);

    public static string LaunchText(string game) => "{\"game\":" + JsonSerializer.Serialize(game) + "}";

    /// <summary>Call after each frame, counting from 1.</summary>
    /// <returns>The exit code once the run is over, else null.</returns>
    public int? AfterFrame(int frames)
    {
        // After the first frame the first scene's objects have had their start, so its handlers are registered.
        if (frames == 1 && options.Game != null) runtime.Host.Receive(LaunchText(options.Game));
        // The host can no longer learn the score: going on would only lose the next report too.
        if (reportLost) return LostReportExitCode;
        if (options.ExitAfterReport && reported) return 0;
        // With nobody left to send a launch, an idle module would wait for ever.
        if (runtime.Host.HostGone && EcoArcadeModule.AwaitsLaunch(runtime))
        {
            runtime.Log.Info("the host has closed its input and no playthrough is under way; ending");
            return 0;
        }
        // Unscaled: a paused game still runs out of time.
        if (options.MaxGameSeconds is { } limit && !reported && runtime.Time.UnscaledTime >= limit - 1e-4f)
        {
            runtime.Log.Info($"no score report within {limit:0.###} s of game time");
            return NoReportExitCode;
        }
        if (options.Frames is { } n) return frames >= n ? 0 : null;
        return lastScreenshot > 0 && frames >= lastScreenshot ? 0 : null;
    }
}
