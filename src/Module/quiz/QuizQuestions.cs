namespace EcoArcade.Module.QuizScreen;

/// <summary>How many questions the packaged quiz holds, for games that pick the next question themselves.</summary>
public static class QuizQuestions
{
    /// <summary>0 when the quiz resource is missing or unreadable (the quiz screen reports that itself).</summary>
    public static int Count() => QuizBook.Load()?.List?.Quiz?.Count ?? 0;

    /// <summary>A question index drawn uniformly; 0 when there are none.</summary>
    public static int Draw() => Game.Random.Range(0, Math.Max(1, Count()));
}
