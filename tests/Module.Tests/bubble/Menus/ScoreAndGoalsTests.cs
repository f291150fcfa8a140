/*
 * Covers the two displays fed during a level: the score bar with its three stars, and the counters
 * that tick off goals. The bar takes its thresholds through Fill and then each score through
 * UpdateProgressBar. The counters are built by LevelGoalsWidget.Initialize and listen for
 * BubblesCollectedEvent on the shared EventManager. Counters therefore have to be removed with
 * Reset and one more frame, both before a test sets its own goals and at its end, or they would
 * count events meant for others.
 */
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Bubbles.Scene;
using EcoArcade.Module.Tests.Bubble.Model;
using EcoArcade.Module.Tests.Bubble.Scene;

namespace EcoArcade.Module.Tests.Bubble.Menus;

public class ScoreAndGoalsTests
{
    [Fact]
    public void A_jump_from_0_to_250_of_300_fills_the_bar_to_83_hundredths_and_lights_stars_one_and_two_in_order()
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small, untilPlaying: false);
        var widget = BubbleLevel.Screen.GameUi.ScoreWidget;
        widget.Fill(100, 200, 300);
        // Counted beforehand, so that sounds from the start of the level do not enter the
        // comparison.
        int sounds = host.PlayedSounds.Count(s => s == "StarProgressBar");
        widget.UpdateProgressBar(250);
        // Progress is cut to whole percents: 250 * 100 / 300 = 83, so the fill is 0.83 and not
        // 0.8333.
        Assert.Equal(0.83f, widget.progressBarImage.FillAmount, 4);
        Assert.Equal("250", widget.scoreText.Text);
        Assert.Equal((true, true, false), (widget.star1Image.IsOn, widget.star2Image.IsOn, widget.star3Image.IsOn));
        Assert.Equal(2, host.PlayedSounds.Count(s => s == "StarProgressBar") - sounds);
        Assert.Equal(new[] { "StarProgressBar", "StarProgressBar" }, host.PlayedSounds.TakeLast(2));
        // Star one stands at its share of the bar: 100 of 300 is 33 percent of the width, measured
        // from the left end at -165.
        Assert.Equal(MenuHud.BarWidth * 0.33f - 165, widget.star1Image.Transform.LocalPosition.X - widget.progressBarImage.Transform.LocalPosition.X, 2);
        Assert.Equal(165, widget.star3Image.Transform.LocalPosition.X - widget.progressBarImage.Transform.LocalPosition.X, 2);
        widget.UpdateProgressBar(1000);
        // Both scores lie past the third threshold. The fill stops at 1 and the third star sounds
        // once, which makes three sounds in total.
        widget.UpdateProgressBar(1200);
        Assert.Equal(1f, widget.progressBarImage.FillAmount);
        Assert.Equal(3, host.PlayedSounds.Count(s => s == "StarProgressBar") - sounds);
    }

    [Theory]
    [InlineData(199, false)]
    [InlineData(200, true)]
    [InlineData(201, true)]
    public void A_star_lights_at_its_threshold_not_only_above_it(int score, bool lit)
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small, untilPlaying: false);
        var widget = BubbleLevel.Screen.GameUi.ScoreWidget;
        widget.Fill(100, 200, 300);
        widget.UpdateProgressBar(score);
        Assert.Equal((true, lit, false), (widget.star1Image.IsOn, widget.star2Image.IsOn, widget.star3Image.IsOn));
        // The animation must be triggered exactly when the star lights, so an unlit star has no
        // trigger waiting.
        Assert.Equal(lit, widget.star2Image.GetComponent<Animator>().IsTriggerPending("Achieved"));
    }

    /// <summary>
    /// With a goal of 5, four collected leave 1. Five reach it, and six also show 0, not -1.
    /// </summary>
    [Theory]
    [InlineData(4, "1", false)]
    [InlineData(5, "0", true)]
    [InlineData(6, "0", true)]
    public void A_goal_counter_is_reached_when_its_amount_is_collected_exactly(int collected, string shown, bool ticked)
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small, untilPlaying: false);
        var goals = BubbleLevel.Screen.LevelGoalsWidget;
        goals.Reset();
        // The level's own counters listen until they are removed, at the end of the frame.
        host.RunFrames(1);
        // A goal for a fixed colour needs no shuffled pools, so the list can be empty.
        goals.Initialize(new List<LevelGoal> { new CollectBubblesGoal { Type = ColorBubbleType.Red, Amount = 5 } }, new List<ObjectPool>());
        var counter = goals.goalWidgets[0].GetComponent<CollectBubblesGoalWidget>();
        EventManager.RaiseEvent(new BubblesCollectedEvent(ColorBubbleType.Red, collected));
        Assert.Equal((shown, ticked), (counter.Text.Text, counter.TickImage.GameObject.ActiveSelf));
        // A counter left listening would count the next test's events.
        goals.Reset();
        host.RunFrames(1);
    }

    /// <summary>
    /// Thresholds at 70 and 80 percent, all at the same score, or at 0 and 98 percent would crowd
    /// or stack the stars if each stood strictly at its share.
    /// </summary>
    [Theory]
    [InlineData(350, 400, 500)]
    [InlineData(100, 100, 100)]
    [InlineData(0, 490, 500)]
    public void Stars_keep_apart_whatever_the_thresholds(int one, int two, int three)
    {
        BubbleLevel.Start(2, BubbleLevel.Small, untilPlaying: false);
        var widget = BubbleLevel.Screen.GameUi.ScoreWidget;
        widget.Fill(one, two, three);
        widget.UpdateProgressBar(0);
        // Measured from the bar image, so the result does not depend on where the widget sits.
        float X(ScoreStarWidget s) => s.Transform.LocalPosition.X - widget.progressBarImage.Transform.LocalPosition.X;
        float size = widget.star1Image.Image.Size.X;
        Assert.True(X(widget.star2Image) - X(widget.star1Image) >= size, "stars 1 and 2 apart");
        Assert.True(X(widget.star3Image) - X(widget.star2Image) >= size, "stars 2 and 3 apart");
        // The third star keeps its place at the end of the bar; room has to come from moving the
        // others.
        Assert.Equal(ScoreWidget.StarOffset, X(widget.star3Image), 2);
    }

    /// <summary>
    /// Division cuts toward zero: -5000 / 300 gives -16. A third threshold of 0 gives 0 instead of
    /// dividing by it. int.MaxValue * 100 wraps round in 32 bits to -100.
    /// </summary>
    [Theory]
    [InlineData(250, 300, 83)]
    [InlineData(-50, 300, -16)]
    [InlineData(10, 0, 0)]
    [InlineData(int.MaxValue, 1, -100)]
    public void The_progress_is_whole_percents_of_the_third_star_in_32_bit_arithmetic(int value, int star3, int expected)
    {
        BubbleGrid.Host();
        var widget = new GameObject("Score").AddComponent<ScoreWidget>(w => w.star3 = star3);
        Assert.Equal(expected, widget.GetProgressValue(value));
    }

    [Fact]
    public void A_colour_goal_of_5_receiving_3_then_4_shows_2_then_0_with_the_tick_and_one_sound()
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small, untilPlaying: false);
        var goals = BubbleLevel.Screen.LevelGoalsWidget;
        goals.Reset();
        // The level's own counters listen until they are removed, at the end of the frame.
        host.RunFrames(1);
        goals.Initialize(new List<LevelGoal> { new CollectBubblesGoal { Type = ColorBubbleType.Red, Amount = 5 } }, new List<ObjectPool>());
        var counter = goals.goalWidgets[0].GetComponent<CollectBubblesGoalWidget>();
        Assert.Equal(("5", false), (counter.Text.Text, counter.TickImage.GameObject.ActiveSelf));
        // Another colour must leave the counter at 5, or the next check would not show 5 - 3 = 2.
        EventManager.RaiseEvent(new BubblesCollectedEvent(ColorBubbleType.Blue, 9));
        EventManager.RaiseEvent(new BubblesCollectedEvent(ColorBubbleType.Red, 3));
        Assert.Equal("2", counter.Text.Text);
        int before = host.PlayedSounds.Count(s => s == "ReachedGoal");
        EventManager.RaiseEvent(new BubblesCollectedEvent(ColorBubbleType.Red, 4));
        // The goal was already reached by the event before, so these two bubbles must not play the
        // sound again.
        EventManager.RaiseEvent(new BubblesCollectedEvent(ColorBubbleType.Red, 2));
        Assert.Equal(("0", true), (counter.Text.Text, counter.TickImage.GameObject.ActiveSelf));
        Assert.Equal(1, host.PlayedSounds.Count(s => s == "ReachedGoal") - before);
        goals.Reset();
        host.RunFrames(1);
        // Reset only marks the counter for removal; it is gone once the frame has run.
        Assert.False(counter.IsAlive);
    }

    [Fact]
    public void A_random_colour_goal_shows_and_counts_the_colour_the_level_shuffle_gave_its_type()
    {
        var pools = new BubblePools();
        var widget = new GameObject("Goals").AddComponent<LevelGoalsWidget>(w =>
            w.CollectBubblesGoalTemplate = new Prefab("Counter", go =>
            {
                // A hand-built counter template: the counter needs its picture, tick and text
                // linked before it is first used.
                var image = go.AddComponent<UIImage>();
                var tick = new GameObject("Tick", go).AddComponent<UIImage>();
                var text = new GameObject("Text", go).AddComponent<UIText>();
                go.AddComponent<CollectBubblesGoalWidget>(c => { c.Image = image; c.TickImage = tick; c.Text = text; });
            }));
        // Order decides the result: Random2 takes the second pool, which is pink here.
        var shuffled = new List<ObjectPool> { pools.Bubbles.GetColorBubblePool(ColorBubbleType.Green), pools.Bubbles.GetColorBubblePool(ColorBubbleType.Pink) };
        var goal = new CollectRandomBubblesGoal { Type = RandomBubbleType.Random2, Amount = 4 };
        widget.Initialize(new List<LevelGoal> { goal }, shuffled);
        var counter = widget.goalWidgets[0].GetComponent<CollectBubblesGoalWidget>();
        // The chosen colour is written back to the goal as well as to the counter, so both speak
        // of the same one.
        Assert.Equal((ColorBubbleType.Pink, ColorBubbleType.Pink), (goal.ConcreteType, counter.colorBubbleType));
        Assert.Contains("Pink", counter.Image.Sprite.Name);
        EventManager.RaiseEvent(new BubblesCollectedEvent(ColorBubbleType.Pink, 3));
        Assert.Equal("1", counter.Text.Text);
        widget.Reset();
        pools.Host.RunFrames(1);
    }
}
