/*
 * Turns a value of the wrong type into null instead of a JsonException, so the message's other
 * fields still load.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace EcoArcade.Module.Flow;

/// <summary>Reads a text; any other value reads as no text.</summary>
public sealed class LenientTextConverter : JsonConverter<string>
{
    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String) return reader.GetString();
        // Moves past a whole object or array; the serializer rejects a converter that stops
        // partway.
        reader.Skip();
        return null;
    }

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
}
