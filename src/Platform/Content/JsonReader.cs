using System.Text.Json;

namespace EcoArcade.Platform.Content;

/// <summary>Fills plain records (public fields or properties) from JSON by exact key names.</summary>
public static class JsonReader
{
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Missing keys stay empty, unknown ones are skipped. Throws <see cref="JsonException"/> on text that
    /// is not valid JSON for the record.</summary>
    public static T FromJson<T>(string text) where T : new()
        => JsonSerializer.Deserialize<T>(text, options) ?? new T();

    /// <summary>The strict form for authored records whose lists hold items of several kinds: every key must be a
    /// field, enumerations are written by name, and any fault throws <see cref="RecordFormatException"/> naming
    /// <paramref name="recordName"/>. Missing keys keep the record's own defaults.</summary>
    public static T FromJson<T>(string text, string recordName, RecordKinds kinds) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, kinds.Options)
                ?? throw new RecordFormatException(recordName, "", "the record is null");
        }
        catch (JsonException e) { throw RecordFormatException.From(recordName, e); }
    }
}
