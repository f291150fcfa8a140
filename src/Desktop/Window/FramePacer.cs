using System.Diagnostics;

namespace EcoArcade.Desktop.Window;

/// <summary>
/// Holds the loop to 60 frames a second by sleeping to each frame's deadline, never spinning on the clock. Where
/// the display's vertical sync already waits, the deadline has mostly passed and nothing is slept.
/// </summary>
public sealed class FramePacer
{
    public const double Period = 1.0 / 60;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double deadline, lastStart;
    bool started;

    /// <summary>After the frame has been shown; returns the seconds since the frame before began.</summary>
    public float Wait()
    {
        double now = clock.Elapsed.TotalSeconds;
        // The first frame is not held back: it is the one a player waits for.
        if (!started) (started, deadline, lastStart) = (true, now, now);
        deadline += Period;
        // A frame late by more than a period is not made up for with hurried frames.
        if (now > deadline + Period) deadline = now;
        else if (deadline > now) Thread.Sleep(TimeSpan.FromSeconds(deadline - now));
        now = clock.Elapsed.TotalSeconds;
        float delta = (float)(now - lastStart);
        lastStart = now;
        return delta;
    }
}
