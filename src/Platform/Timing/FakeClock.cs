namespace EcoArcade.Platform.Timing;

/// <summary>A clock a test moves: set it, jump it forward (the game "closed" for hours), and the headless host moves
/// it on by each frame's time. Seconds are kept apart from the start, so many small steps do not drift.</summary>
public sealed class FakeClock : WallClock
{
    public static readonly DateTime DefaultStart = new(2025, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    DateTime start = DefaultStart;
    double seconds;
    TimeSpan offset = TimeSpan.FromHours(1);

    public override DateTime UtcNow => start.AddTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));
    public override TimeSpan LocalOffset => offset;

    /// <summary>Sets the time; a local or unspecified time is read as local at the current offset.</summary>
    public void Set(DateTime time)
    {
        start = time.Kind == DateTimeKind.Utc ? time : DateTime.SpecifyKind(time - offset, DateTimeKind.Utc);
        seconds = 0;
    }

    public void SetLocalOffset(TimeSpan localOffset) => offset = localOffset;

    /// <summary>Moves the clock on (a negative amount turns it back, as a user changing the date can).</summary>
    public void Advance(double secondsForward) => seconds += secondsForward;
}
