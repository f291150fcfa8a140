/*
 * Runs a headless match-three board frame by frame and checks delays, angle limits and shuffle
 * results. Each test builds its own board from rows of letters through BoardFixture, marks dots or
 * sets a swipe angle by hand, then calls DestroyMatches, CheckBombs or ShuffleBoard directly
 * instead of playing a swipe. Delays are measured on the runtime's own clock, so each accepted
 * range is the nominal delay plus a frame or two and a small rounding margin.
 */
using EcoArcade.Module.Match3;

namespace EcoArcade.Module.Tests.Match3;

/// <summary>Values a player notices: how fast dots glide and refill, what a swipe's angle makes, when a streak
/// label changes, and that the board is never left without a move.</summary>
public class TimingAndRuleTests
{
    /// <summary>
    /// No swap of two neighbours here lines up three of a kind, which the test using it asserts
    /// first.
    /// </summary>
    static readonly string[] Deadlocked = { "BYRG", "RGBY", "BYRG", "RGBY" };

    [Fact]
    public void A_dot_covers_three_tenths_of_the_way_to_its_cell_each_frame()
    {
        var f = new BoardFixture(new[] { "GRB", "YOI", "BGR" });
        var dot = f.At(1, 1);
        dot.Transform.Position = new Vector3(1, 2, 0);
        f.Host.RunFrames(1);
        // The cell is at height 1 and the dot starts at 2, so the first frame covers 0.3 of 1 and
        // the second 0.3 of the remaining 0.7, which gives 1.7 and then 1.49.
        Assert.Equal(1.7f, dot.Transform.Position.Y, 4);
        f.Host.RunFrames(1);
        Assert.Equal(1.49f, dot.Transform.Position.Y, 4);
    }

    [Fact]
    public void Removed_dots_are_refilled_a_tenth_of_a_second_after_the_collapse_begins()
    {
        var f = new BoardFixture(new[] { "GRB", "YOI", "BGR" });
        f.At(1, 2).isMatched = true;
        float start = f.Host.Runtime.Time.Time;
        f.Board.DestroyMatches();
        f.Host.RunUntil(() => f.At(1, 2) != null && f.At(1, 2).IsAlive, 1, "refill");
        Assert.InRange(f.Host.Runtime.Time.Time - start, 0.1f, 0.1f + 1 / 60f + 1e-4f);
    }

    [Fact]
    public void A_line_made_by_the_fall_goes_a_quarter_second_after_the_refill_and_not_a_frame_sooner()
    {
        // The bottom left dot goes; the red two above it falls beside two reds.
        var f = new BoardFixture(new[] { "GBIOY", "RBOGI", "YRRBO", "BGYIR" });
        // Rows are listed top first, so column 0 reads B, Y, R, G from the bottom. Without the B,
        // the R lands in the second row beside the two reds of "YRRBO".
        f.At(0, 0).isMatched = true;
        float start = f.Host.Runtime.Time.Time;
        f.Board.DestroyMatches();
        // Read after the first removal, so that points it has already given are not taken for the
        // cascade's.
        int first = f.Score.score;
        f.Host.RunUntil(() => f.Score.score > first, 2, "the cascade");
        Assert.InRange(f.Host.Runtime.Time.Time - start, 0.1f + 0.25f, 0.1f + 0.25f + 1 / 60f + 1e-4f);
    }

    /// <summary>
    /// The limits are uneven: 45 and 135 still count as horizontal, while -45 and -135 count as
    /// vertical. The matched mark must also be cleared when the bomb is made.
    /// </summary>
    [Theory]
    [InlineData(45f, true)]
    [InlineData(45.01f, false)]
    [InlineData(134.99f, false)]
    [InlineData(135f, true)]
    [InlineData(-135f, false)]
    [InlineData(-135.01f, true)]
    [InlineData(-45f, false)]
    [InlineData(-44.99f, true)]
    public void A_line_of_four_makes_a_row_bomb_for_a_horizontal_angle_and_a_column_bomb_otherwise(float angle, bool row)
    {
        var f = new BoardFixture(new[] { "GRB", "YOI", "BGR" });
        var dot = f.At(1, 1);
        dot.isMatched = true;
        dot.swipeAngle = angle;
        f.Board.currentDot = dot;
        f.Finder.CheckBombs();
        Assert.Equal((row, !row, false), (dot.isRowBomb, dot.isColumnBomb, dot.isMatched));
    }

    [Fact]
    public void A_streak_label_changes_colour_after_a_fifth_of_a_second_and_hides_after_one_second()
    {
        var f = new BoardFixture(new[] { "GRB", "YOI", "BGR" });
        f.Board.streakValue = 3;
        f.Score.createStreakTxt();
        var label = f.Host.Runtime.FindWithTag("StreakTxt")!.GetComponent<Animator>()!;
        var played = new List<(string, float)>();
        float start = f.Host.Runtime.Time.Time;
        // 80 frames last about 1.33 seconds, which leaves room for the hiding at one second.
        for (int i = 0; i < 80; i++)
        {
            f.Host.RunFrames(1);
            if (label.CurrentState is { } state && (played.Count == 0 || played[^1].Item1 != state))
                played.Add((state, f.Host.Runtime.Time.Time - start));
        }
        Assert.Equal(new[] { "ShowStreakTxt", "ChangeColorTxt", "HideStreakTxt" }, played.Select(p => p.Item1));
        // The label starts on the frame after it is made.
        Assert.InRange(played[1].Item2, 0.2f, 0.2f + 2 / 60f + 1e-4f);
        Assert.InRange(played[2].Item2, 1f, 1f + 2 / 60f + 1e-4f);
    }

    [Fact]
    public void A_refill_that_leaves_no_move_shuffles_the_board_before_swiping_reopens()
    {
        var f = new BoardFixture(Deadlocked, seed: 4);
        Assert.True(f.Board.IsDeadlocked());
        f.Board.DestroyMatches();
        f.Host.RunUntil(() => f.Board.currentState == GarbleGameState.move, 1, "refill end");
        Assert.False(f.Board.IsDeadlocked());
        // A shuffle must keep all 4 x 4 dots.
        Assert.Equal(16, f.Live<Dot>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_shuffle_repeats_until_some_swap_makes_a_line(int seed)
    {
        // Three of one kind among nine cells: most single shuffles leave no move.
        var f = new BoardFixture(new[] { "RGB", "YRG", "BYR" }, seed: seed);
        f.Board.ShuffleBoard();
        Assert.False(f.Board.IsDeadlocked());
    }
}
