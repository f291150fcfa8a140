using System.Text.Json;
using System.Text.Json.Serialization;

namespace EcoArcade.Platform.Content;

/// <summary>Enumerations by their exact names only, so a typo or a stray number never becomes some other value.</summary>
public sealed class ExactEnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
        => (JsonConverter)Activator.CreateInstance(typeof(ExactEnumConverter<>).MakeGenericType(typeToConvert))!;
}
