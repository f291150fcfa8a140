using System.Text.Json.Serialization;

namespace EcoArcade.Platform.Replay;

/// <summary>One frame as it was played: what reached the game before and during it, and a check of the state after.</summary>
public sealed record ReplayFrame
{
    [JsonPropertyName("frame")] public int Number { get; init; }
    /// <summary>The frame's time in seconds.</summary>
    [JsonPropertyName("dt")] public float Delta { get; init; }
    /// <summary>The wall clock during the frame, in ticks of universal time.</summary>
    [JsonPropertyName("clock")] public long ClockTicks { get; init; }
    [JsonPropertyName("width")] public int Width { get; init; }
    [JsonPropertyName("height")] public int Height { get; init; }
    /// <summary>Focus changes delivered just before the frame, in order.</summary>
    [JsonPropertyName("focus")] public bool[] Focus { get; init; } = [];
    /// <summary>Sizes the window gave the screen during the frame, each as it answered a turn of the orientation.</summary>
    [JsonPropertyName("turns")] public int[][] Turns { get; init; } = [];
    [JsonPropertyName("input")] public InputSnapshot Input { get; init; } = new();
    /// <summary>Host texts handed to the game at the frame's start.</summary>
    [JsonPropertyName("host")] public string[] HostTexts { get; init; } = [];
    [JsonPropertyName("check")] public string Check { get; init; } = "";
}
