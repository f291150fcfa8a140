using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace EcoArcade.Platform.Content;

/// <summary>
/// Which kinds a record field of a base type may hold. In the JSON an item names its kind under "Kind" with the
/// kind's type name; an item without "Kind" is the base record itself, which an abstract base refuses.
/// </summary>
public sealed class RecordKinds
{
    public const string KindKey = "Kind";

    readonly Dictionary<Type, Type[]> kinds = new();
    JsonSerializerOptions? options;

    public RecordKinds Add<TBase>(params Type[] kindTypes) where TBase : class
    {
        if (options != null) throw new InvalidOperationException("kinds cannot change once records have been read");
        foreach (var kind in kindTypes)
            if (!typeof(TBase).IsAssignableFrom(kind) || kind == typeof(TBase) || kind.IsAbstract)
                throw new ArgumentException($"{kind.Name} is not a concrete kind of {typeof(TBase).Name}");
        kinds[typeof(TBase)] = kindTypes;
        return this;
    }

    // Built once: the serializer caches its contracts per options object.
    internal JsonSerializerOptions Options => options ??= Build();

    JsonSerializerOptions Build()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(Describe);
        return new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowOutOfOrderMetadataProperties = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            TypeInfoResolver = resolver,
            Converters = { new ExactEnumConverterFactory() },
        };
    }

    void Describe(JsonTypeInfo info)
    {
        if (!kinds.TryGetValue(info.Type, out var kindTypes)) return;
        var polymorphism = new JsonPolymorphismOptions { TypeDiscriminatorPropertyName = KindKey };
        foreach (var kind in kindTypes) polymorphism.DerivedTypes.Add(new JsonDerivedType(kind, kind.Name));
        info.PolymorphismOptions = polymorphism;
        if (info.Type.IsAbstract)
        {
            var names = string.Join(", ", kindTypes.Select(k => k.Name));
            info.CreateObject = () => throw new JsonException($"no \"{KindKey}\" given; one of {names}");
        }
    }
}
