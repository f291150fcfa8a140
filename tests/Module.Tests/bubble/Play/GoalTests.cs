/*
 * Checks level goals and the decision they lead to, using a RulesBoard that holds a real GameLogic
 * with recording fakes around it. Tests feed counters through EventManager or a shot, or call
 * CheckGoals directly, then read GameWon, GameLost, the stored settings and the fakes' call log.
 * The board starts with a goal of 99 leaves, so a test that wants a decision replaces or clears
 * the goals after building it. Part of the outcome is delayed, so such tests run frames before
 * they compare calls.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Tests.Bubble.Play;

public class GoalTests
{
    public static TheoryData<LevelGoal, string> GoalTexts => new()
    {
        { new CollectBubblesGoal { Type = ColorBubbleType.Red, Amount = 3 }, "Collect 3 red bubbles" },
        { new CollectCollectablesGoal { Type = CollectableBubbleType.Oil, Amount = 2 }, "Collect 2 collectables" },
        { new CollectLeavesGoal { Amount = 4 }, "Collect 4 leaves" },
        { new CollectRandomBubblesGoal { Type = RandomBubbleType.Random3, ConcreteType = ColorBubbleType.Green, Amount = 5 }, "Collect 5 random3 bubbles" },
    };

    [Theory]
    [MemberData(nameof(GoalTexts))]
    public void Goals_read_as_given(LevelGoal goal, string text) => Assert.Equal(text, goal.ToString());

    [Fact]
    public void Each_goal_is_complete_once_its_own_counter_reaches_the_amount()
    {
        // The board comes before the events, because its GameLogic is what counts them into the
        // GameState read below.
        var board = new RulesBoard("0");
        var state = board.Logic.GameState;
        var red = new CollectBubblesGoal { Type = ColorBubbleType.Red, Amount = 2 };
        var oil = new CollectCollectablesGoal { Type = CollectableBubbleType.Oil, Amount = 1 };
        var leaves = new CollectLeavesGoal { Amount = 1 };
        var random = new CollectRandomBubblesGoal { Type = RandomBubbleType.Random2, ConcreteType = ColorBubbleType.Green, Amount = 1 };

        // None of these may complete a goal: one red of the two needed, a fish instead of oil, and
        // a colour event carrying Random2's number. The random goal counts its ConcreteType, here
        // green, so its own random type adds nothing.
        EventManager.RaiseEvent(new BubblesCollectedEvent(ColorBubbleType.Red, 1));
        EventManager.RaiseEvent(new BubblesCollectedEvent((ColorBubbleType)(int)RandomBubbleType.Random2, 1));
        EventManager.RaiseEvent(new CollectablesCollectedEvent(CollectableBubbleType.Fish, 1));
        Assert.False(red.IsComplete(state) || oil.IsComplete(state) || leaves.IsComplete(state) || random.IsComplete(state));

        // The second red brings that counter to 2, and the green completes the random goal.
        EventManager.RaiseEvent(new BubblesCollectedEvent(ColorBubbleType.Red, 1));
        EventManager.RaiseEvent(new BubblesCollectedEvent(ColorBubbleType.Green, 1));
        EventManager.RaiseEvent(new CollectablesCollectedEvent(CollectableBubbleType.Oil, 1));
        EventManager.RaiseEvent(new LeavesCollectedEvent(1));
        Assert.True(red.IsComplete(state) && oil.IsComplete(state) && leaves.IsComplete(state) && random.IsComplete(state));
    }

    /// <summary>
    /// Columns are goals met, bubbles left, outcome and the exact calls in order. With goals unmet,
    /// one bubble left already loses, while two let play go on.
    /// </summary>
    public static TheoryData<bool, int, string, string[]> Checks => new()
    {
        { true, 1, "won", ["OnGameEnded", "PlayEndOfGameSequence"] },
        { false, 1, "lost", ["OnGameEnded", "OpenOutOfBubblesPopupAsync", "ChangeIdle"] },
        { false, 2, "playing", ["ChangeIdle"] },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void A_goal_check_wins_loses_or_brings_the_next_ball_a_second_later(bool goalsMet, int bubblesLeft, string outcome, string[] calls)
    {
        var board = new RulesBoard("0");
        board.Fakes.NumBubblesLeft = bubblesLeft;
        // An amount of 0 is met with no leaf collected; an amount of 1 is not, since no leaf event
        // is raised.
        board.Logic.levelInfo.Goals = [new CollectLeavesGoal { Amount = goalsMet ? 0 : 1 }];
        board.Logic.cantShoot = true;

        board.Logic.CheckGoals();
        // The two runs bracket the one-second mark: 495 frames of 2 ms reach 0.99 s with no
        // ChangeIdle, and ten more reach 1.01 s.
        board.Run(0.99f);
        Assert.Equal(0, board.Fakes.Count("ChangeIdle"));
        board.Run(0.02f);

        Assert.Equal(calls, board.Fakes.Calls);
        Assert.Equal(outcome, board.Logic.GameWon ? "won" : board.Logic.GameLost ? "lost" : "playing");
        Assert.Equal(outcome == "playing", board.Logic.GameStarted);
        // The flag was set before the check, so losing or playing on has to clear it, while a win
        // has to leave it set.
        Assert.Equal(outcome == "won", board.Logic.cantShoot);
    }

    [Fact]
    public void A_level_without_goals_is_won_at_its_first_check_and_a_decided_level_checks_no_more()
    {
        var board = new RulesBoard("0");
        board.Logic.levelInfo.Goals.Clear();
        board.Logic.CheckGoals();
        // With no bubbles left, a second check that still decided anything could turn the win into
        // a loss or repeat the end calls.
        board.Fakes.NumBubblesLeft = 0;
        board.Logic.CheckGoals();
        board.Run(1.2f);
        Assert.True(board.Logic.GameWon);
        Assert.False(board.Logic.GameLost);
        Assert.Equal(new[] { "OnGameEnded", "PlayEndOfGameSequence" }, board.Fakes.Calls);
    }

    [Fact]
    public void Goals_met_by_the_last_bubble_win()
    {
        var board = new RulesBoard(
            "00..",
            "...");
        // The two bubbles on the grid and the shot make exactly 3, so the goal is met by the same
        // shot that uses up the supply. The win must take precedence.
        board.Fakes.NumBubblesLeft = 1;
        board.Logic.levelInfo.Goals = [new CollectBubblesGoal { Type = ColorBubbleType.Black, Amount = 3 }];
        board.ShootBelow('0', 0, 1);
        board.Run(1.5f);
        Assert.True(board.Logic.GameWon);
        Assert.False(board.Logic.GameLost);
        Assert.Equal(1, board.Fakes.Count("PlayEndOfGameSequence"));
        Assert.Equal(0, board.Fakes.Count("OpenOutOfBubblesPopupAsync"));
    }

    /// <summary>
    /// Columns are the stored next level (null leaves it unset), the level won, the next level
    /// afterwards and the unlocked flag. Winning 3 with 3 stored moves on to 4; with 5 stored, it
    /// stays 5 and the flag is 0. Unset and 0 both behave as level 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 2, 1)]
    [InlineData(0, 1, 2, 1)]
    [InlineData(3, 3, 4, 1)]
    [InlineData(5, 3, 5, 0)]
    public void A_won_level_unlocks_the_next_only_when_it_was_the_one_to_unlock(int? stored, int number, int nextLevel, int unlocked)
    {
        var board = new RulesBoard("0");
        if (stored is { } s) board.Host.Settings.SetInt(GameLogic.NextLevelKey, s);
        board.Logic.levelInfo.Number = number;
        board.Logic.levelInfo.Goals.Clear();

        board.Logic.CheckGoals();

        // The keys are spelled out, so renaming a stored key fails here. The fallback of -1 tells
        // a flag that was never written from a written 0.
        Assert.Equal(nextLevel, board.Host.Settings.GetInt("next_level", 1));
        Assert.Equal(unlocked, board.Host.Settings.GetInt("unlocked_next_level", -1));
    }

    [Fact]
    public void A_missed_oil_drop_loses_a_won_level_and_its_score_reaches_the_playthrough_once()
    {
        var board = new RulesBoard("0");
        // The playthrough score is static, so the test sets its own start. 50 plus the level's
        // -200 gives -150; adding it twice would give -350.
        StaticClass.Score = 50;
        board.Logic.levelInfo.Goals.Clear();
        board.Logic.CheckGoals();
        board.Logic.UpdateScore(-200);

        board.Logic.OilDropMissed();
        board.Logic.AddLevelScoreToPlaythrough();
        board.Logic.AddLevelScoreToPlaythrough();

        Assert.True(board.Logic.dropMiss);
        Assert.True(board.Logic.GameLost);
        Assert.Equal((1, 0), (board.Fakes.Count("OpenOilLostPopupAsync"), board.Fakes.Count("OpenOutOfBubblesPopupAsync")));
        Assert.Equal(-150, StaticClass.Score);
    }
}
