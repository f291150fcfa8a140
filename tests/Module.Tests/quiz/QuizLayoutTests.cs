/*
 * Checks the quiz resource itself and the screen QEAManager builds from it. Most tests start a
 * headless playthrough, read the expected question from the same resource the game loads, and
 * compare it with the labels on screen. The number stored under InfoNum picks the question. The
 * question is up from the first frame but the answers follow about half a second later, so tests
 * that load the scene themselves must run it past that point before they look at answers.
 */
using EcoArcade.Module.Flow;
using EcoArcade.Module.QuizScreen;
using EcoArcade.Module.Tests.Flow;
using EcoArcade.Platform.Content;

namespace EcoArcade.Module.Tests.QuizScreen;

public class QuizLayoutTests
{
    /// <summary>
    /// Expected texts come from the host's own resources, so rewording a question needs no change
    /// in the tests.
    /// </summary>
    static ListQuiz Resource(HeadlessHost host, string name = "Quiz") => JsonReader.FromJson<ListQuiz>(host.Runtime.Resources.LoadText(name));

    [Theory]
    [InlineData("Quiz")]
    [InlineData("Quiz-en")]
    public void Resource_has_one_question_per_fact_with_one_right_answer_that_is_never_the_longest(string name)
    {
        var host = Playthrough.Start();
        var questions = Resource(host, name).Quiz;
        // The stored InfoNum indexes both the facts and the questions, so the two lists must have
        // the same length.
        Assert.Equal(new InfoManager().infos.Count, questions.Count);
        foreach (var q in questions)
        {
            Assert.False(string.IsNullOrWhiteSpace(q.Question));
            Assert.InRange(q.Answers.Count, 3, 4);
            Assert.Single(q.Answers, a => a.score == 10);
            Assert.All(q.Answers, a => Assert.False(string.IsNullOrWhiteSpace(a.Answer)));
            int right = q.Answers.Single(a => a.score == 10).Answer.Length;
            // A tie is enough: with a right answer of 20 letters, one wrong answer of 20 or more
            // passes.
            Assert.True(q.Answers.Any(a => a.score != 10 && a.Answer.Length >= right), $"the right answer is the longest: {q.Question}");
        }
    }

    /// <summary>
    /// A null means that no number is stored, and the first question is then shown.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(null, 0)]
    [InlineData(17, 17)]
    public void Shows_the_stored_question_with_numbered_answers_a_step_apart(int? stored, int shown)
    {
        var host = Playthrough.Start();
        var expected = Resource(host).Quiz[shown];
        var quiz = host.OpenQuiz(10, stored);

        Assert.Equal(18, quiz._Que.Count);
        Assert.Equal(expected.Question, quiz.Question.GetComponentInChildren<UIText>().Text);
        float top = quiz.Question.Transform.LocalPosition.Y;
        Assert.Equal(expected.Answers.Count, quiz.answerPrefs.Count);
        for (int k = 0; k < expected.Answers.Count; k++)
        {
            var a = quiz.answerPrefs[k];
            // The first answer sits 250 below the question, the second 500, and so on.
            Assert.Equal(top - 250 * (k + 1), a.Transform.LocalPosition.Y, 3);
            Assert.Equal(expected.Answers[k].Answer, a.GetComponentInChildren<UIText>().Text);
            Assert.Equal(expected.Answers[k].score, a.ButtonScore);
            Assert.Equal((k + 1).ToString(), a.CheckText);
            Assert.Equal(a.CheckText, a.Check.Transform.GetChild(0).GameObject.GetComponent<UIText>().Text);
        }
    }

    [Theory]
    [InlineData("it")]
    [InlineData("en")]
    public void The_first_frame_already_asks_the_question(string language)
    {
        var host = Playthrough.Start(language: language);
        var expected = Resource(host, Texts.Now.QuizResource).Quiz[5].Question;
        StaticClass.Score = 300;
        // The number has to be stored before the scene loads, because the question is already
        // drawn on its first frame.
        host.Settings.SetInt("InfoNum", 5);
        host.Runtime.Scenes.Load("Quiz");
        host.RunFrames(1);
        var question = QEAManager.instance.Question;
        Assert.True(question != null && question.ActiveInHierarchy, "question label up");
        Assert.Equal(expected, question.GetComponentInChildren<UIText>().Text);
    }

    [Fact]
    public void Screen_is_built_half_a_second_after_the_scene_starts()
    {
        var host = Playthrough.Start();
        StaticClass.Score = 4321;
        host.Runtime.Scenes.Load("Quiz");
        // Just short of the half second: the score is already written, but no answer exists yet.
        host.RunSeconds(0.45f);
        Assert.Empty(QEAManager.instance.answerPrefs);
        Assert.Equal("Punteggio: " + StaticClass.Score, QEAManager.instance.ScoreTxt.Text);
        host.RunUntil(() => QEAManager.instance.answerPrefs.Count > 0, 0.2f, "answers shown");
        // The frame that draws the new controls already shows their numbers.
        var answers = QEAManager.instance.answerPrefs;
        for (int k = 0; k < answers.Count; k++)
            Assert.Equal((k + 1).ToString(), answers[k].Check.Transform.GetChild(0).GameObject.GetComponent<UIText>().Text);
    }

    /// <summary>
    /// Numbers wrap over 18 questions: 1000 is 55 x 18 + 10 and shows question 10. For -1 a plain
    /// C# remainder would stay -1, yet 17 is expected.
    /// </summary>
    [Theory]
    [InlineData(18, 0)]
    [InlineData(19, 1)]
    [InlineData(-1, 17)]
    [InlineData(1000, 10)]
    public void Index_outside_the_list_wraps_and_the_playthrough_reaches_its_report(int stored, int shown)
    {
        var host = Playthrough.Start();
        var expected = Resource(host).Quiz[shown].Question;
        var quiz = host.OpenQuiz(40, stored);
        Assert.Equal(expected, quiz.Question.GetComponentInChildren<UIText>().Text);
        quiz.Answer(right: false).GetComponent<UIButton>().Click();
        host.RunSeconds(5.2f);
        Assert.Equal(new[] { "{\"Score\":\"40\",\"QuizScore\":\"0\"}" }, host.Sent);
    }

    /// <summary>
    /// The cases are an empty list, no list at all, a question without answers, and text that does
    /// not parse. Each must leave the scene running rather than stop it.
    /// </summary>
    [Theory]
    [InlineData("{\"Quiz\":[]}")]
    [InlineData("{}")]
    [InlineData("{\"Quiz\":[{\"Question\":\"Sola?\"}]}")]
    [InlineData("not json")]
    public void Unusable_resource_leaves_the_screen_without_answers(string text)
    {
        var host = Playthrough.Start();
        host.Runtime.Resources.Add("Quiz", text);
        host.Runtime.Scenes.Load("Quiz");
        host.RunSeconds(1);
        Assert.Equal("Quiz", host.Scene());
        Assert.Empty(QEAManager.instance.answerPrefs);
    }
}
