namespace EcoArcade.Platform;

/// <summary>How much a diagnostic line matters; a log shows its level and those above it.</summary>
public enum LogLevel
{
    /// <summary>Something failed.</summary>
    Error,
    /// <summary>Something a host or a player would want told: a refused text, a run's ending, a fallback that changes what happens.</summary>
    Warning,
    /// <summary>What the program found or did: a missing device or font, a saved screenshot.</summary>
    Info,
    /// <summary>The games' own running commentary.</summary>
    Debug,
}
