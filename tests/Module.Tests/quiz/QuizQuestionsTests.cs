using EcoArcade.Module.QuizScreen;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.QuizScreen;

public class QuizQuestionsTests
{
    [Fact]
    public void Counts_the_packaged_quiz_and_follows_a_text_put_in_its_place()
    {
        var host = Playthrough.Start();
        int packaged = QuizQuestions.Count();
        Assert.True(packaged > 1);
        Assert.Equal(packaged, QuizQuestions.Count());
        host.Runtime.Resources.Add("Quiz", "{\"Quiz\":[{\"Question\":\"Una?\"}]}");
        Assert.Equal(1, QuizQuestions.Count());
        host.Runtime.Resources.Add("Quiz", "not json");
        Assert.Equal(0, QuizQuestions.Count());
        Playthrough.Start();
        Assert.Equal(packaged, QuizQuestions.Count());
    }
}
