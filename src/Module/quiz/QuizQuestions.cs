using System.Text.Json;

namespace EcoArcade.Module.QuizScreen;

/// <summary>How many questions the packaged quiz holds, for games that pick the next question themselves.</summary>
public static class QuizQuestions
{
    // The count of the text read last: the packaged quiz is read once, and a level's end need not parse it again.
    sealed record Counted(string Text, int Count);
    static Counted last;

    /// <summary>0 when the quiz resource is missing or unreadable (the quiz screen reports that itself).</summary>
    public static int Count()
    {
        var text = Game.Resources.LoadText("Quiz");
        if (text == null) return 0;
        var known = last;
        if (known != null && ReferenceEquals(text, known.Text)) return known.Count;
        int count;
        try { count = JsonReader.FromJson<ListQuiz>(text)?.Quiz?.Count ?? 0; }
        catch (JsonException) { count = 0; }
        last = new Counted(text, count);
        return count;
    }

    /// <summary>A question index drawn uniformly; 0 when there are none.</summary>
    public static int Draw() => Game.Random.Range(0, Math.Max(1, Count()));
}
