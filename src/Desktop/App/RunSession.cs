using System.Text.Json;
using EcoArcade.Desktop.Cli;
using EcoArcade.Module;
using EcoArcade.Platform;

namespace EcoArcade.Desktop.App;

/// <summary>What the command line adds to a run: the launch text once the first scene has started, and when the
/// run ends by itself (after N frames, after the last screenshot, right after the score report, or when a
/// playthrough's game time runs out with no report, when the report could not be written to the host, when the
/// host has closed its input and no playthrough is under way, or when the host asks for the end).</summary>
public sealed class RunSession
{
    public const int FailureExitCode = 1;
    public const int UsageExitCode = 2;
    public const int NoReportExitCode = 3;
    public const int LostReportExitCode = 4;
    public const int WindowClosedExitCode = 5;
    public const int EndedByHostExitCode = 6;

    readonly DesktopOptions options;
    readonly Runtime runtime;
    readonly int lastScreenshot;
    // Headless with no host, nothing but the game option can launch: time waiting counts as game time.
    readonly bool idleCounts;
    bool reported, reportLost, endAsked;
    int seenLoads = -1;
    bool underWay;
    // A report stops the clock until the module next waits for a launch.
    bool clockStopped;
    float? playStart;

    public RunSession(DesktopOptions options, Runtime runtime)
    {
        this.options = options;
        this.runtime = runtime;
        idleCounts = options.Headless && !options.HostStdio;
        lastScreenshot = options.Screenshots.Count == 0 ? 0 : options.Screenshots.Max(s => s.Frame);
        runtime.Host.Sent += text =>
        {
            if (!IsReport(text)) return;
            reported = true;
            playStart = null;
            clockStopped = true;
        };
        runtime.Host.Lost += text => reportLost |= IsReport(text);
        runtime.Host.Register(text => endAsked |= EcoArcadeModule.IsEndText(text));
    }

    static bool IsReport(string text) => text.StartsWith("{\"Score\":", StringComparison.Ordinal);

    public static string LaunchText(string game) => "{\"game\":" + JsonSerializer.Serialize(game) + "}";

    /// <summary>True while a playthrough is under way: launched and not yet reported.</summary>
    public bool UnderWay
    {
        get
        {
            // Whether the module waits for a launch changes only with a scene load.
            if (runtime.Scenes.LoadCount != seenLoads)
            {
                seenLoads = runtime.Scenes.LoadCount;
                underWay = !EcoArcadeModule.AwaitsLaunch(runtime);
            }
            return underWay;
        }
    }

    /// <summary>True while nothing happens until the host sends a text: a frame may wait for it.</summary>
    public bool Idle => options.HostStdio && !UnderWay && !endAsked && !(options.Game != null && seenLoads <= 1);

    /// <summary>Call after each frame, counting from 1.</summary>
    /// <returns>The exit code once the run is over, else null.</returns>
    public int? AfterFrame(int frames)
    {
        // After the first frame the first scene's objects have had their start, so its handlers are registered.
        if (frames == 1 && options.Game != null) runtime.Host.Receive(LaunchText(options.Game));
        // The host can no longer learn the score: going on would only lose the next report too.
        if (reportLost) return LostReportExitCode;
        if (options.ExitAfterReport && reported) return 0;
        if (endAsked) return EndedByHost();
        // With nobody left to send a launch, an idle module would wait for ever.
        if (runtime.Host.HostGone && EcoArcadeModule.AwaitsLaunch(runtime))
        {
            runtime.Log.Info("the host has closed its input and no playthrough is under way; ending");
            return 0;
        }
        if (OutOfTime()) return NoReportExitCode;
        if (options.Frames is { } n) return frames >= n ? 0 : null;
        return lastScreenshot > 0 && frames >= lastScreenshot ? 0 : null;
    }

    // Unscaled: a paused game still runs out of time. Each playthrough has the whole limit, from its launch.
    bool OutOfTime()
    {
        if (options.MaxGameSeconds is not { } limit) return false;
        float now = runtime.Time.UnscaledTime;
        bool under = UnderWay || (idleCounts && !reported);
        if (!under) (playStart, clockStopped) = (null, false);
        else if (playStart == null && !clockStopped) playStart = idleCounts && !reported ? 0 : now;
        if (playStart is not { } start || now - start < limit - 1e-4f) return false;
        runtime.Log.Warn($"no score report within {limit:0.###} s of game time");
        return true;
    }

    int EndedByHost()
    {
        if (!UnderWay)
        {
            runtime.Log.Info("the host asked for the end; no playthrough was under way");
            return 0;
        }
        runtime.Log.Warn("the host ended the playthrough under way; it sends no score report");
        return EndedByHostExitCode;
    }

    /// <summary>The window was closed: a playthrough under way ends without its report, which the host is told.</summary>
    public int WindowClosed()
    {
        if (!UnderWay) return 0;
        runtime.Log.Warn("the window was closed during a playthrough; no score report");
        return WindowClosedExitCode;
    }
}
