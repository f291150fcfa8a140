/*
 * Reads an enum from a JSON string that matches a declared name exactly, case included, and writes
 * it back by name. Anything else throws a JsonException listing the valid names.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace EcoArcade.Platform.Content;

public sealed class ExactEnumConverter<T> : JsonConverter<T> where T : struct, Enum
{
    static readonly string[] names = Enum.GetNames<T>();

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"{typeof(T).Name} must be a name in quotes; one of {string.Join(", ", names)}");
        var text = reader.GetString()!;
        // Checked before parsing because Enum.Parse also accepts numbers in text, such as "1", and
        // names joined by commas.
        if (Array.IndexOf(names, text) < 0)
            throw new JsonException($"unknown {typeof(T).Name} \"{text}\"; one of {string.Join(", ", names)}");
        return Enum.Parse<T>(text);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        => writer.WriteStringValue(value.ToString());
}
