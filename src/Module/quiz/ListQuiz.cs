namespace EcoArcade.Module.QuizScreen;

/// <summary>The quiz resource: every question, at the index of the fact it asks about.</summary>
public sealed class ListQuiz
{
    public List<Quiz> Quiz;
}
