namespace EcoArcade.Module.Hosting;

/// <summary>How an embedded playthrough is run.</summary>
public sealed class PlaythroughOptions
{
    /// <summary>The seed of the game's random numbers; null for a different game each time.</summary>
    public int? Seed { get; init; }
    /// <summary>The file of preferences and progress; null keeps them in memory for this playthrough only.</summary>
    public string SettingsPath { get; init; }
    /// <summary>The built-in players play (always so headless, where nobody else can).</summary>
    public bool Autoplay { get; init; }
    /// <summary>Game time after which a playthrough without a report is given up.</summary>
    public float MaxGameSeconds { get; init; } = 900;
    /// <summary>The language of the screens ("it", "en"); null keeps the one in use.</summary>
    public string Language { get; init; }
}
