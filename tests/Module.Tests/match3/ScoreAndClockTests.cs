/*
 * Checks the score, the countdown and the labels that show them. Score and clock are linked:
 * points add bonus seconds, and when the clock reaches zero the score is handed to the quiz. Each
 * test builds a small BoardFixture, changes score, streak or remaining time directly, and runs
 * frames where an animation or the countdown has to advance.
 */
using EcoArcade.Module.Flow;
using EcoArcade.Module.Match3;

namespace EcoArcade.Module.Tests.Match3;

public class ScoreAndClockTests
{
    [Fact]
    public void Every_two_hundred_points_add_a_second_whenever_they_are_scored_and_two_multiples_add_two()
    {
        // The totals run 180, 200, 390 and 620. The first bonus comes at 200, none at 390, and the
        // last step passes both 400 and 600 for two seconds. No frame runs in between, so the
        // clock changes through bonuses alone.
        var f = new BoardFixture(width: 3, height: 3);
        float start = f.Clock.remainingtime;
        f.Score.IncreaseScore(180);
        Assert.Equal(start, f.Clock.remainingtime);
        f.Score.IncreaseScore(20);
        Assert.Equal(start + 1, f.Clock.remainingtime);
        f.Score.IncreaseScore(190);
        Assert.Equal(start + 1, f.Clock.remainingtime);
        f.Score.IncreaseScore(230);
        Assert.Equal((start + 3, 600), (f.Clock.remainingtime, f.Score.convertedScore));
    }

    [Fact]
    public void The_shown_score_climbs_by_ten_while_far_behind_then_by_two()
    {
        var f = new BoardFixture(width: 3, height: 3);
        var shown = f.Score.scoreText;
        f.Score.IncreaseScore(120);
        f.Host.RunFrames(3);
        Assert.Equal((30, "30"), (f.Score.Visualscore, shown.Text));
        // Three steps of ten reach 30, leaving a gap of 90, and from there the steps are two: 30 +
        // 44 * 2 = 118. The next frame reaches 120, and the remaining four show that it does not
        // overshoot.
        f.Host.RunFrames(44);
        Assert.Equal(118, f.Score.Visualscore);
        f.Host.RunFrames(5);
        Assert.Equal((120, "120"), (f.Score.Visualscore, shown.Text));
    }

    /// <summary>
    /// Halves go to the even second: 59.5 becomes 60 and reads 01:00, while 58.5 becomes 58. A
    /// clock slightly below zero still reads 00:00, without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(60f, "01:00")]
    [InlineData(59f, "00:59")]
    [InlineData(59.5f, "01:00")]
    [InlineData(58.5f, "00:58")]
    [InlineData(61.2f, "01:01")]
    [InlineData(0.4f, "00:00")]
    [InlineData(-0.01f, "00:00")]
    public void The_clock_shows_minutes_and_seconds_with_halves_rounded_to_even(float seconds, string text)
    {
        var f = new BoardFixture(width: 3, height: 3);
        f.Clock.UpdateLevelTimer(seconds);
        Assert.Equal(text, f.Clock.timer.Text);
    }

    [Fact]
    public void The_clock_runs_down_from_a_minute_and_at_zero_hands_the_score_to_the_quiz()
    {
        var f = new BoardFixture(width: 3, height: 3);
        Assert.Equal("01:00", f.Clock.timer.Text);
        Assert.InRange(f.Clock.TimeSlider.FillAmount, 0.999f, 1f);
        f.Host.RunSeconds(1);
        Assert.Equal("00:59", f.Clock.timer.Text);
        Assert.InRange(f.Clock.TimeSlider.FillAmount, 59f / 60 - 0.01f, 59f / 60 + 0.01f);
        f.Score.score = 57;
        f.Host.RunUntil(() => f.Clock.TimeIsUp, 60, "time up");
        Assert.InRange(f.Host.Time, 60f, 60.1f);
        // The closing pause is measured in unscaled time, which does not depend on the game's time
        // scale.
        float up = f.Host.Runtime.Time.UnscaledTime;
        // Points that still come in while the last board is shown do not count.
        f.Score.score = 99;
        f.Host.RunUntil(() => f.Host.Runtime.Scenes.PendingScene == "Quiz", 2, "hand-over");
        // The score is fixed when time runs out, so the 99 set afterwards is ignored.
        Assert.Equal(57, StaticClass.Score);
        Assert.InRange(f.Host.Runtime.Time.UnscaledTime - up, timerController.EndingSeconds, timerController.EndingSeconds + 0.05f);
    }

    [Fact]
    public void Only_the_newest_streak_label_stays_and_the_best_streak_shows_from_x1()
    {
        var f = new BoardFixture(width: 3, height: 3);
        Assert.Equal("x1", f.Score.MaxStreakTxt.Text);
        f.Board.streakValue = 3;
        f.Score.createStreakTxt();
        var first = f.Host.Runtime.FindWithTag("StreakTxt");
        f.Board.streakValue = 4;
        f.Score.createStreakTxt();
        // The old label goes by the next frame, so one must run before counting. Labels show one
        // less than streakValue: 4 reads x3.
        f.Host.RunFrames(1);
        Assert.False(first.IsAlive);
        var labels = f.Host.Runtime.FindAllWithTag("StreakTxt");
        Assert.Equal("x3", Assert.Single(labels).GetComponent<UIText>().Text);
        Assert.Equal("x3", f.Score.MaxStreakTxt.Text);
    }

    [Fact]
    public void A_streak_label_turns_gold_then_rises_and_fades_with_its_outline_and_shadow()
    {
        var f = new BoardFixture(width: 3, height: 3);
        f.Board.streakValue = 3;
        f.Score.createStreakTxt();
        var label = f.Host.Runtime.FindWithTag("StreakTxt").GetComponent<UIText>();
        f.Host.RunSeconds(0.9f);
        Assert.Equal(GarblePalette.Gold.B, label.Color.B, 0.001f);
        var (text, outline, shadow) = label.DrawnColors(1);
        Assert.True(text.A > 0.99f && outline.A > 0.99f && shadow.A > 0.49f);
        // Read at 0.9 seconds, before the rise starts, so the full 90 units fall in the half
        // second that follows.
        float y = label.Transform.LocalPosition.Y;
        f.Host.RunSeconds(0.5f);
        (text, outline, shadow) = label.DrawnColors(1);
        Assert.True(text.A < 0.01f && outline.A < 0.01f && shadow.A < 0.01f, "the whole label fades out");
        Assert.Equal(y + 90, label.Transform.LocalPosition.Y, 0.5f);
    }

    [Fact]
    public void In_the_last_ten_seconds_the_clock_turns_red_and_back_when_bonus_time_lifts_it()
    {
        var f = new BoardFixture(width: 3, height: 3);
        var warning = f.Clock.timer.GameObject.AddComponent<GarbleClockWarning>();
        var calm = f.Clock.timer.Color;
        // Runs a frame at full time first, so the warning starts from the calm state before the
        // clock drops below ten.
        f.Host.RunFrames(1);
        f.Clock.remainingtime = 9.5f;
        f.Host.RunFrames(1);
        Assert.Equal(warning.warnColor, f.Clock.timer.Color);
        // Entering the warning also makes the text swell, and it is back to normal size within 0.4
        // seconds while the clock stays red.
        Assert.True(f.Clock.timer.Transform.LocalScale.X > 1.1f);
        f.Host.RunSeconds(0.4f);
        Assert.Equal(1f, f.Clock.timer.Transform.LocalScale.X, 3);
        f.Clock.remainingtime = 15f;
        f.Host.RunFrames(1);
        Assert.Equal(calm, f.Clock.timer.Color);
    }
}
