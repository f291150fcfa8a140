/*
 * Checks that the question count and the loaded quiz follow the resource text as it changes. Texts
 * are put in place under the name Quiz on a running host, then read through QuizQuestions or
 * QuizBook.
 */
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
        // The count was already taken, so a result of 1 shows that the earlier reading is not
        // reused for a new text.
        host.Runtime.Resources.Add("Quiz", "{\"Quiz\":[{\"Question\":\"Una?\"}]}");
        Assert.Equal(1, QuizQuestions.Count());
        host.Runtime.Resources.Add("Quiz", "not json");
        Assert.Equal(0, QuizQuestions.Count());
        // A new start brings the packaged text back.
        Playthrough.Start();
        Assert.Equal(packaged, QuizQuestions.Count());
    }

    [Fact]
    public void A_quiz_read_ahead_is_what_the_screen_then_gets()
    {
        var host = Playthrough.Start();
        const string text = "{\"Quiz\":[{\"Question\":\"Una?\"},{\"Question\":\"Due?\"}]}";
        // The text is read before it becomes the resource; Load then returns its two questions,
        // and the same object on a second call.
        QuizBook.ReadAhead(text);
        host.Runtime.Resources.Add("Quiz", text);
        var read = QuizBook.Load();
        Assert.Same(read, QuizBook.Load());
        Assert.Equal(new[] { "Una?", "Due?" }, read.List.Quiz.Select(q => q.Question));
        // A broken text must replace the good reading with an error instead of leaving the old
        // list in use.
        host.Runtime.Resources.Add("Quiz", "[");
        Assert.NotNull(QuizBook.Load().Error);
    }
}
