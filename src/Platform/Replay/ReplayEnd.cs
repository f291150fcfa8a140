using System.Text.Json.Serialization;
using EcoArcade.Platform.Storage;

namespace EcoArcade.Platform.Replay;

/// <summary>The last line of a replay: what the run left behind once it had quit.</summary>
public sealed record ReplayEnd
{
    [JsonPropertyName("frames")] public int Frames { get; init; }
    /// <summary>Every text sent to the host, in order.</summary>
    [JsonPropertyName("sent")] public string[] Sent { get; init; } = [];
    [JsonPropertyName("settings")] public SortedDictionary<string, SettingValue> Settings { get; init; } = new(StringComparer.Ordinal);
}
