namespace EcoArcade.Module.QuizScreen;

/// <summary>One answer; a score of 10 marks the right one.</summary>
public sealed class Answers
{
    public string Answer;
    public int score;
}
