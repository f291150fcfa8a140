/*
 * Keeps a bytes field of the wrong kind from failing the whole message: unusable input becomes
 * null or is dropped, and the reader is left at the value's end.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace EcoArcade.Module.Flow;

/// <summary>Reads bytes given as base64 text or as an array of numbers; anything else reads as no bytes.</summary>
public sealed class LenientBytesConverter : JsonConverter<byte[]>
{
    public override byte[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                return reader.TryGetBytesFromBase64(out var bytes) ? bytes : null;
            case JsonTokenType.StartArray:
                // Skip jumps over a nested array whole, so its end bracket does not stop the loop:
                // [1, 300, [2], 3] gives 1 and 3, and [] gives an empty array, not null.
                var list = new List<byte>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    if (reader.TokenType == JsonTokenType.Number && reader.TryGetByte(out var b)) list.Add(b);
                    else reader.Skip();
                return list.ToArray();
            default:
                reader.Skip();
                return null;
        }
    }

    public override void Write(Utf8JsonWriter writer, byte[] value, JsonSerializerOptions options)
        => writer.WriteBase64StringValue(value);
}
