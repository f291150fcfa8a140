/*
 * Follows a quiz answer from the tap to what comes after it: bonus, marks on the answers, level
 * count, and either the next bubble level or the report sent to the host. Tests open the quiz with
 * a given game score, click an answer, and then run the clock past the delays they check. Game
 * score, bonus, level and the bubble flags travel between scenes in the static StaticClass, so a
 * test sets the flags before the click that acts on them. The reported score leaves out the bonus,
 * which goes in its own field.
 */
using EcoArcade.Module.Flow;
using EcoArcade.Module.QuizScreen;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.QuizScreen;

public class ScoringTests
{
    /// <summary>
    /// Whole-number division drops the fraction towards zero, so 57 gives 5, -57 gives -5 and 9
    /// gives 0. Only a score of exactly 0 earns the 100.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(9, 0)]
    [InlineData(57, 5)]
    [InlineData(120, 12)]
    [InlineData(-57, -5)]
    [InlineData(int.MaxValue, 214748364)]
    public void Bonus_is_a_tenth_of_the_game_score_or_100_for_nothing(int game, int bonus)
        => Assert.Equal(bonus, QEAManager.Bonus(game));

    [Fact]
    public void The_bonus_floats_up_while_it_counts()
    {
        var host = Playthrough.Start();
        var quiz = host.OpenQuiz(57, 4);
        quiz.Answer(right: true).GetComponent<UIButton>().Click();
        var label = quiz.BonuScoreTxt.GetComponent<BonusScoreManager>().label;
        var canvas = label.GameObject.GetComponentInParent<Canvas>();
        // The starting height is taken one frame after the click, so the label has been through a
        // frame before it is measured.
        host.RunFrames(1);
        float start = label.CanvasRect(canvas).Center.Y;
        host.RunSeconds(0.5f);
        // About 20 canvas units in half a second, so roughly 40 a second.
        Assert.InRange(label.CanvasRect(canvas).Center.Y - start, 18, 22);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(57, 5)]
    [InlineData(9, 0)]
    public void Right_answer_counts_the_bonus_into_the_game_score(int game, int bonus)
    {
        var host = Playthrough.Start();
        var quiz = host.OpenQuiz(game, 4);
        var right = quiz.Answer(right: true);
        right.GetComponent<UIButton>().Click();
        var display = quiz.BonuScoreTxt.GetComponent<BonusScoreManager>();
        var shown = new List<int>();
        var label = display.label;
        host.RunFrames(2);
        // The whole bonus is booked at once; only the displayed number is still counting.
        Assert.Equal(bonus, StaticClass.QuizScore);
        Assert.Equal("+" + bonus + "\u00A0pt", label.Text);
        // The condition also samples the displayed score each time it is checked, until the bonus
        // label switches itself off.
        host.RunUntil(() => { shown.Add(Answerscore.instance.previousScore); return !display.GameObject.ActiveSelf; }, 2, "count-up");

        Assert.Equal(0, display.score);
        Assert.Equal(game + bonus, Answerscore.instance.previousScore);
        // Equal to its own sorted copy, so the displayed score never steps back while counting.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(2, StaticClass.Level);
        Assert.Contains("quiz-right", host.PlayedSounds);
        host.RunFrames(1);
        // The written score is read one frame after the count-up ends, when it must show the full
        // sum.
        Assert.Equal("Punteggio: " + (game + bonus), quiz.ScoreTxt.Text);
        Assert.NotNull(host.Runtime.Find("BonusSparkles(Clone)"));

        host.RunSeconds(5.1f);
        Assert.Equal("BlankScene", host.Scene());
        // The hand-back returns Score to the game's own points and clears the bonus: a game of 57
        // is displayed as 62 but reported as 57 and 5.
        Assert.Equal(("lastStep", game, 0), (StaticClass.CrossSceneInformation, StaticClass.Score, StaticClass.QuizScore));
        Assert.Equal(new[] { "{\"Score\":\"" + game + "\",\"QuizScore\":\"" + bonus + "\"}" }, host.Sent);
    }

    [Fact]
    public void Wrong_answer_shows_the_right_one_and_keeps_the_earlier_bonus()
    {
        var host = Playthrough.Start();
        // A bonus from an earlier quiz, already contained in the game score of 57.
        StaticClass.QuizScore = 7;
        var quiz = host.OpenQuiz(57, 3);
        var wrong = quiz.Answer(right: false);
        var right = quiz.Answer(right: true);
        wrong.GetComponent<UIButton>().Click();

        // The two sprite lists are indexed differently: in buttonMask 1 is right and 2 is wrong,
        // in CheckMask 0 is right and 1 is wrong. Under Check, child 0 is the number and child 1
        // the mark that takes its place.
        Assert.Same(wrong.buttonMask[2], wrong.GetComponent<UIImage>().Sprite);
        Assert.Same(wrong.CheckMask[1], wrong.Check.Sprite);
        var cross = wrong.Check.Transform.GetChild(1).GameObject;
        Assert.True(cross.ActiveSelf);
        Assert.Same(wrong.Wrong, cross.GetComponent<UIImage>().Sprite);
        Assert.Same(right.buttonMask[1], right.GetComponent<UIImage>().Sprite);
        Assert.Same(right.CheckMask[0], right.Check.Sprite);
        Assert.True(right.Check.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.False(right.Check.Transform.GetChild(0).GameObject.ActiveSelf);
        // Every button locks, not just the two that were marked.
        Assert.All(quiz.answerPrefs, a => Assert.False(a.GetComponent<UIButton>().Interactable));
        Assert.False(quiz.BonuScoreTxt.ActiveSelf);
        Assert.Equal(2, StaticClass.Level);

        // The two waits stand on either side of the five-second hand-back: still on the quiz at
        // 4.9 seconds, reported by 5.1.
        host.RunSeconds(4.9f);
        Assert.Equal("Quiz", host.Scene());
        host.RunSeconds(0.2f);
        // The earlier bonus is taken out of the score before sending: 57 - 7 = 50.
        Assert.Equal(new[] { "{\"Score\":\"50\",\"QuizScore\":\"7\"}" }, host.Sent);
    }

    [Fact]
    public void Second_tap_changes_nothing()
    {
        var host = Playthrough.Start();
        var quiz = host.OpenQuiz(57, 0);
        host.TapOn(quiz.Answer(right: false));
        host.TapOn(quiz.Answer(right: true));
        host.RunFrames(2);
        // The first answer moved the level from 1 to 2; a second one that counted would make it 3
        // and bring up the bonus label.
        Assert.Equal(2, StaticClass.Level);
        Assert.False(quiz.BonuScoreTxt.ActiveSelf);
    }

    /// <summary>
    /// Going straight on needs a bubble game, a win and a level below 14. The level rises by one in
    /// every case, so 13 leads on to 14, while 14 becomes 15 and hands back.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, "BubbleOil", 2)]
    [InlineData(13, true, true, "BubbleOil", 14)]
    [InlineData(14, true, true, "BlankScene", 15)]
    [InlineData(1, false, true, "BlankScene", 2)]
    [InlineData(1, true, false, "BlankScene", 2)]
    public void Leaving_the_quiz_follows_the_bubble_chain(int level, bool bubble, bool win, string next, int newLevel)
    {
        var host = Playthrough.Start();
        // A bare scene under this name is enough, since only the move to it is tested.
        host.Runtime.Scenes.Register("BubbleOil", () => new GameObject("Bubble"));
        var quiz = host.OpenQuiz(80, 2);
        (StaticClass.Level, StaticClass.isBubbleOil, StaticClass.Win) = (level, bubble, win);
        quiz.Answer(right: false).GetComponent<UIButton>().Click();
        // The level rises with the click itself, before any change of scene.
        Assert.Equal(newLevel, StaticClass.Level);
        host.RunFrames(1);
        if (next == "BubbleOil")
        {
            // The marked answers stay a moment, fading, before the level replaces them.
            var rightMark = quiz.Answer(right: true).Check.Transform.GetChild(1).GameObject;
            var fade = host.Runtime.Find("Fade").GetComponent<UIImage>();
            // Stops 0.1 seconds short of the move, when the fade must be at least half opaque; the
            // next 0.15 seconds carry it over.
            host.RunSeconds(Answerscore.NextLevelSeconds - 0.1f);
            Assert.Equal("Quiz", host.Scene());
            Assert.True(rightMark.ActiveInHierarchy, "the right answer is marked");
            Assert.InRange(fade.Color.A, 0.5f, 1f);
            host.RunSeconds(0.15f);
            Assert.Equal(("BubbleOil", 80), (host.Scene(), StaticClass.Score));
            // The answer's sound rings on into the next level.
            Assert.Contains("quiz-wrong", host.PlayedSounds);
            Assert.DoesNotContain("quiz-wrong", host.Audio.Stopped);
        }
        else
        {
            Assert.Equal("Quiz", host.Scene());
            host.RunSeconds(5.1f);
            Assert.Equal("BlankScene", host.Scene());
        }
    }

    [Fact]
    public void Missing_bubble_game_leaves_the_player_on_the_quiz()
    {
        // The flags ask for a bubble level, but with no games installed there is no such scene to
        // go to, so the quiz must stay up.
        var host = Playthrough.StartWithoutGames();
        var quiz = host.OpenQuiz(80, 2);
        (StaticClass.isBubbleOil, StaticClass.Win) = (true, true);
        quiz.Answer(right: true).GetComponent<UIButton>().Click();
        host.RunSeconds(2);
        Assert.Equal("Quiz", host.Scene());
    }

    [Fact]
    public void Hand_back_by_hand_pays_the_shown_bonus_at_once()
    {
        var host = Playthrough.Start();
        var quiz = host.OpenQuiz(120, 1);
        // The added controller gets one frame to start before LastStep is called on it.
        var byHand = quiz.GameObject.AddComponent<QuizController>();
        host.RunFrames(1);
        quiz.Answer(right: true).GetComponent<UIButton>().Click();
        host.RunFrames(2);
        byHand.LastStep();
        // LastStep does not wait for the five seconds, and the score must hold the full 120 + 12.
        Assert.Equal((132, 12, "lastStep"), (StaticClass.Score, StaticClass.QuizScore, StaticClass.CrossSceneInformation));
        host.RunFrames(1);
        Assert.Equal("BlankScene", host.Scene());
    }

    [Fact]
    public void Score_entry_adds_whole_numbers_and_ignores_anything_else()
    {
        var host = Playthrough.Start();
        var field = new GameObject("Field").AddComponent<UIText>();
        var entry = new GameObject("Entry").AddComponent<SceneController>(s => s.ScorePoint = field);
        field.Text = "dieci";
        entry.NextStep();
        // Text that is not a number must not lead on to the quiz.
        Assert.Null(host.Runtime.Scenes.PendingScene);
        field.Text = "25";
        entry.NextStep();
        entry.NextStep();
        // Each call adds the field again, so two calls with 25 make 50, while newScore keeps only
        // the last entry.
        Assert.Equal((50, 25, 50, "Quiz"), (entry.score, entry.newScore, StaticClass.Score, host.Runtime.Scenes.PendingScene));
    }
}

/// <summary>
/// Measures how long the built-in player waits before it answers. Autoplay is switched on before
/// the quiz opens, and timing starts once OpenQuiz returns.
/// </summary>
public class QuizAutoplayTests
{
    [Fact]
    public void Built_in_player_answers_about_one_and_a_half_seconds_after_the_answers_show()
    {
        var host = Playthrough.Start();
        ModuleOptions.SetAutoplay(host.Runtime, true);
        var quiz = host.OpenQuiz(30, 5);
        float shown = host.Time;
        // Any answer locks every button, so watching the first one notices the choice whichever
        // answer is picked.
        host.RunUntil(() => !quiz.answerPrefs[0].GetComponent<UIButton>().Interactable, 3, "answer");
        Assert.InRange(host.Time - shown, 1.4f, 1.6f);
    }
}
