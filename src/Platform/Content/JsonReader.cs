using System.Text.Json;

namespace EcoArcade.Platform.Content;

/// <summary>Fills plain records (public fields or properties) from JSON by exact key names; missing keys stay empty.</summary>
public static class JsonReader
{
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Throws <see cref="JsonException"/> on text that is not valid JSON for the record.</summary>
    public static T FromJson<T>(string text) where T : new()
        => JsonSerializer.Deserialize<T>(text, options) ?? new T();
}
