namespace EcoArcade.Module.QuizScreen;

/// <summary>One question and its answers in display order.</summary>
public sealed class Quiz
{
    public string Question;
    public List<Answers> Answers;
}
