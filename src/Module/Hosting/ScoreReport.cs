using System.Globalization;
using System.Text.Json;

namespace EcoArcade.Module.Hosting;

/// <summary>A playthrough's score report: the game score and the quiz bonus, and the text as the module sent it.</summary>
public sealed record ScoreReport(int Score, int QuizScore, string Text)
{
    /// <summary>The report in a text the module sent, or null for any other text.</summary>
    public static ScoreReport Read(string text)
    {
        if (text == null || !text.StartsWith("{\"Score\":", StringComparison.Ordinal)) return null;
        try
        {
            using var json = JsonDocument.Parse(text);
            var root = json.RootElement;
            return new ScoreReport(Number(root.GetProperty("Score")), Number(root.GetProperty("QuizScore")), text);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or OverflowException)
        {
            return null;
        }
    }

    static int Number(JsonElement value) => int.Parse(value.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
