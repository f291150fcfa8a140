using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace EcoArcade.Platform.Storage;

/// <summary>The settings file's text: one object of kinded values by key.</summary>
internal sealed class SettingsDocument
{
    // Named literals keep a NaN or infinite float storable instead of failing the save.
    static readonly JsonSerializerOptions json = new()
    {
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public readonly SortedDictionary<string, SettingValue> Values = new(StringComparer.Ordinal);

    /// <summary>Keys whose values could not be read; the rest are kept.</summary>
    public readonly List<string> Skipped = new();

    /// <summary>Why nothing at all could be read, else null.</summary>
    public string? Unreadable { get; private set; }

    public bool Damaged => Unreadable != null || Skipped.Count > 0;

    public static SettingsDocument Parse(byte[] bytes)
    {
        var doc = new SettingsDocument();
        try
        {
            // Decoded as a text file is: a byte-order mark is skipped, a broken sequence is not fatal.
            using var text = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, true);
            using var parsed = JsonDocument.Parse(text.ReadToEnd());
            if (parsed.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
            foreach (var entry in parsed.RootElement.EnumerateObject())
            {
                // One damaged value must not cost the player the rest of their progress.
                try
                {
                    var v = entry.Value.Deserialize<SettingValue>(json);
                    if (v != null && (v.Int != null || v.Float != null || v.Text != null)) doc.Values[entry.Name] = v;
                    else doc.Skipped.Add(entry.Name);
                }
                catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
                {
                    doc.Skipped.Add(entry.Name);
                }
            }
        }
        catch (Exception e)
        {
            doc.Values.Clear();
            doc.Skipped.Clear();
            doc.Unreadable = e.Message.ReplaceLineEndings(" ");
        }
        return doc;
    }

    public static byte[] Serialize(SortedDictionary<string, SettingValue> values) => JsonSerializer.SerializeToUtf8Bytes(values, json);

    /// <summary>The serializer's first use costs milliseconds; done aside, once a process, so that no save waits for it.</summary>
    public static void Warm()
    {
        if (Interlocked.Exchange(ref warmed, 1) != 0) return;
        Task.Run(() => Serialize(new(StringComparer.Ordinal) { ["a"] = new(1, 1f, "a"), ["b"] = new(null, null, null) }));
    }

    static int warmed;
}
