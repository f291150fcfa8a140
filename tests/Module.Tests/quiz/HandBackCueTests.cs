/*
 * Checks the countdown shown between a quiz answer and the return to the blank scene. A tap on an
 * answer starts it, and the bar, the text and the scene change are then compared at chosen moments
 * of one run.
 */
using EcoArcade.Module.QuizScreen;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.QuizScreen;

public class HandBackCueTests
{
    /// <summary>
    /// After a right answer the cue may take up to a second longer to appear.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void The_wait_before_the_hand_back_shows_a_bar_and_seconds_that_run_out_with_it(bool right, float countUp)
    {
        var host = Playthrough.Start();
        var quiz = host.OpenQuiz(57, 4);
        // The cue is inactive until it is needed, and a plain search would pass over it.
        var cue = host.Runtime.FindObjectOfType<HandBackCue>(includeInactive: true);
        Assert.False(cue.GameObject.ActiveSelf);

        host.TapOn(quiz.Answer(right));
        host.RunUntil(() => cue.GameObject.ActiveSelf, countUp + 0.5f, "the cue");
        float started = host.Time;
        Assert.Equal("Si prosegue tra 5 secondi", cue.label.Text);

        host.RunSeconds(2.5f);
        Assert.InRange(cue.bar.FillAmount, 0.45f, 0.55f);
        // Seconds are rounded up: about 2.5 left reads 3, and 0.8 left reads 1, with the singular
        // word.
        Assert.Equal("Si prosegue tra 3 secondi", cue.label.Text);
        host.RunSeconds(1.7f);
        Assert.Equal("Si prosegue tra 1 secondo", cue.label.Text);

        float lastFill = 1f;
        host.RunUntil(() =>
        {
            // The fill is read only while the quiz is open, so the last value kept is from just
            // before the scene changed.
            if (host.Scene() != "Quiz") return true;
            lastFill = cue.bar.FillAmount;
            return false;
        }, 2, "the hand-back");
        Assert.Equal("BlankScene", host.Scene());
        Assert.InRange(host.Time - started, Answerscore.HandBackSeconds - 0.05f, Answerscore.HandBackSeconds + 0.05f);
        Assert.InRange(lastFill, 0f, 0.02f);
    }
}
