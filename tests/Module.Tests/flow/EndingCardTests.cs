/*
 * Checks how long the ending card stays up and what makes it leave. In the first test the
 * match-three clock runs out and the card must cover the last board until the quiz has its
 * question; in the second a different scene follows, and the card must leave without waiting.
 */
using EcoArcade.Module.Flow;
using EcoArcade.Module.Match3;
using EcoArcade.Module.QuizScreen;

namespace EcoArcade.Module.Tests.Flow;

public class EndingCardTests
{
    [Fact]
    public void The_clock_running_out_shows_the_score_over_the_last_board_until_the_quiz_asks_its_question()
    {
        var host = Playthrough.Start();
        host.Runtime.Scenes.Load(GarbleScene.Name);
        host.RunFrames(2);
        ScoremanagerGarble.instance.score = 1234;
        timerController.instance.remainingtime = 0.1f;
        host.RunUntil(() => timerController.instance.TimeIsUp, 1, "time up");
        // Unscaled time is taken because the game's own time stops when the clock runs out.
        float over = host.Runtime.Time.UnscaledTime;

        var card = host.Runtime.FindObjectOfType<EndingCard>();
        Assert.NotNull(card);
        Assert.Equal(("Tempo scaduto!", "1234"), (EndingCardChecks.TextOf(card, "Heading"), EndingCardChecks.TextOf(card, "Score")));
        // The board's time stands still; the card still grows to its size.
        host.RunSeconds(0.5f);
        Assert.Equal(1f, card.card.LocalScale.X, 2);
        host.RunUntil(() =>
        {
            // The condition doubles as a check: until the quiz has a question, each poll asserts
            // that the card is fully shown and a board still exists.
            if (QEAManager.instance.IsLive() && QEAManager.instance.Question != null) return true;
            EndingCardChecks.AssertShown(card, host.Runtime);
            Assert.NotNull(host.Runtime.FindObjectOfType<Board>());
            return false;
        }, 3, "the question");
        Assert.Equal("Quiz", host.Scene());
        Assert.InRange(host.Runtime.Time.UnscaledTime - over, timerController.EndingSeconds, timerController.EndingSeconds + 0.05f);
        host.RunFrames(1);
        Assert.True(card.Leaving);
        host.RunSeconds(EndingCard.LeaveSeconds + 0.05f);
        Assert.False(card.IsLive());
    }

    [Theory]
    [InlineData(GarbleScene.Name)]
    [InlineData("ReactTestScene")] // nothing comes up under a card shown there
    public void A_card_left_behind_by_a_scene_other_than_the_quiz_leaves_at_once(string shownIn)
    {
        var host = Playthrough.Start();
        host.Runtime.Scenes.Load(shownIn);
        host.RunFrames(2);
        var card = EndingScreen.Show(EndingScreen.GameOver, 5);
        // BlankScene never asks a question, so a card that waited for one would stay up.
        host.Runtime.Scenes.Load("BlankScene");
        host.RunFrames(2);
        Assert.True(card.Leaving);
    }
}
