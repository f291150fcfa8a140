using System.Text.Json;

namespace EcoArcade.Module.Flow;

/// <summary>The host's texts beside the launch: a host that sends only launches never meets these.</summary>
public static class HostTexts
{
    /// <summary>Ends the run, cutting short a playthrough under way (which then sends no report).</summary>
    public const string End = "{\"method\":\"end\"}";

    /// <summary>True for a JSON object whose "method" is "end", however it is spaced.</summary>
    public static bool IsEnd(string text)
    {
        if (string.IsNullOrEmpty(text) || text.IndexOf("\"method\"", StringComparison.Ordinal) < 0) return false;
        try
        {
            using var json = JsonDocument.Parse(text);
            return json.RootElement.ValueKind == JsonValueKind.Object
                && json.RootElement.TryGetProperty("method", out var method)
                && method.ValueKind == JsonValueKind.String && method.ValueEquals("end");
        }
        catch (JsonException) { return false; }
    }
}
