using EcoArcade.Platform.Timing;

namespace EcoArcade.Platform.Replay;

/// <summary>A wall clock read once per frame: every reading within a frame is the same, so a replay can give it back.</summary>
public sealed class FrameClock : WallClock
{
    readonly WallClock? source;
    DateTime utc;
    TimeSpan offset;

    /// <param name="source">The clock sampled at each frame's start; none when a replay sets the readings.</param>
    public FrameClock(WallClock? source)
    {
        this.source = source;
        if (source != null) Sample();
    }

    public override DateTime UtcNow => utc;
    public override TimeSpan LocalOffset => offset;

    public void Sample() => Set(source!.UtcNow, source.LocalOffset);

    public void Set(DateTime utcNow, TimeSpan localOffset)
    {
        utc = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        offset = localOffset;
    }
}
