using System.Text.Json.Serialization;
using EcoArcade.Platform.Storage;

namespace EcoArcade.Platform.Replay;

/// <summary>The first line of a replay: what the run started from.</summary>
public sealed record ReplayHeader
{
    public const string FormatName = "ecoarcade-replay";
    public const int CurrentVersion = 1;

    [JsonPropertyName("format")] public string Format { get; init; } = FormatName;
    [JsonPropertyName("version")] public int Version { get; init; } = CurrentVersion;
    [JsonPropertyName("seed")] public int Seed { get; init; }
    [JsonPropertyName("autoplay")] public bool Autoplay { get; init; }
    /// <summary>The language the command line asked for; absent when it asked for none.</summary>
    [JsonPropertyName("language")] public string? Language { get; init; }
    /// <summary>False when a window answered the orientation requests (it turns a frame or more later).</summary>
    [JsonPropertyName("autoRotate")] public bool AutoRotate { get; init; } = true;
    /// <summary>Local time's distance from universal time, in minutes.</summary>
    [JsonPropertyName("localOffsetMinutes")] public double LocalOffsetMinutes { get; init; }
    [JsonPropertyName("settings")] public SortedDictionary<string, SettingValue> Settings { get; init; } = new(StringComparer.Ordinal);
}
