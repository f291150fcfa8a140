namespace EcoArcade.Platform.Timing;

/// <summary>The date and time of day, which go on while the game is closed (unlike game time). Use it for waits
/// measured in real time, such as a countdown to a free life; store UTC, show local.</summary>
public abstract class WallClock
{
    public abstract DateTime UtcNow { get; }
    /// <summary>Local time's distance from UTC at this moment.</summary>
    public abstract TimeSpan LocalOffset { get; }
    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);
}
