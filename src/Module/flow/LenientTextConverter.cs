using System.Text.Json;
using System.Text.Json.Serialization;

namespace EcoArcade.Module.Flow;

/// <summary>Reads a text; any other value, and a text that is no valid Unicode, reads as no text.</summary>
public sealed class LenientTextConverter : JsonConverter<string>
{
    public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            reader.Skip();
            return null;
        }
        try { return reader.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);
}
