using System.Text.Json.Serialization;

namespace EcoArcade.Platform.Storage;

/// <summary>One stored value with its kind, as kept on disk.</summary>
public sealed record SettingValue(
    [property: JsonPropertyName("int")] int? Int,
    [property: JsonPropertyName("float")] float? Float,
    [property: JsonPropertyName("text")] string? Text);
