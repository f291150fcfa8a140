/*
 * Reads the system's UTC time and looks up the local offset afresh each time, so daylight saving
 * changes are followed.
 */
namespace EcoArcade.Platform.Timing;

/// <summary>The computer's own clock.</summary>
public sealed class SystemClock : WallClock
{
    public override DateTime UtcNow => DateTime.UtcNow;
    public override TimeSpan LocalOffset => TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow);
}
