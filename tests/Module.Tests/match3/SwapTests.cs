/*
 * Checks how a drag becomes a swap and what follows when the swap does or does not make a line.
 * Swipes go through the fixture's Swipe and Drag or through raw touches, and a swap puts the board
 * into the wait state until it is settled. Without a line the two dots return, wobble and free the
 * board; with one, the score rises and cascades follow. Timing checks allow one extra frame,
 * because a delay can end only on a frame.
 */
using EcoArcade.Module.Match3;

namespace EcoArcade.Module.Tests.Match3;

public class SwapTests
{
    static readonly string[] NoLines = { "GRB", "YOI", "BGR" };

    /// <summary>
    /// Each direction owns its upper boundary: right is above -45 up to 45, up is above 45 up to
    /// 135, down is above -135 up to -45, and left takes the rest. So 45 still goes right and 45.01
    /// goes up.
    /// </summary>
    [Theory]
    [InlineData(0f, 2, 1)]
    [InlineData(45f, 2, 1)]
    [InlineData(45.01f, 1, 2)]
    [InlineData(135f, 1, 2)]
    [InlineData(135.01f, 0, 1)]
    [InlineData(180f, 0, 1)]
    [InlineData(-135f, 0, 1)]
    [InlineData(-134.99f, 1, 0)]
    [InlineData(-45f, 1, 0)]
    [InlineData(-44.99f, 2, 1)]
    public void The_swipe_angle_picks_the_neighbour_with_each_boundary_on_its_own_side(float angle, int column, int row)
    {
        var f = new BoardFixture(NoLines);
        var dot = f.At(1, 1);
        f.Swipe(1, 1, angle);
        Assert.Equal((column, row), (dot.column, dot.row));
        Assert.Same(dot, f.At(column, row));
        // The partner has taken the cell that the swiped dot left.
        Assert.Equal((1, 1), (dot.otherDot.column, dot.otherDot.row));
        Assert.Equal(GarbleGameState.wait, f.Board.currentState);
    }

    /// <summary>
    /// Each case starts in a cell at the edge and points outwards, where no neighbour exists. The
    /// state must stay at move, or the board would be locked with no swap to release it.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0f)]
    [InlineData(0, 1, 180f)]
    [InlineData(1, 2, 90f)]
    [InlineData(1, 0, -90f)]
    public void A_swipe_off_the_board_swaps_nothing_and_leaves_swiping_open(int column, int row, float angle)
    {
        var f = new BoardFixture(NoLines);
        f.Swipe(column, row, angle);
        Assert.Equal((column, row), (f.At(column, row).column, f.At(column, row).row));
        Assert.Equal(GarbleGameState.move, f.Board.currentState);
    }

    [Fact]
    public void A_swap_without_a_line_goes_back_after_an_eighth_of_a_second_and_swiping_reopens_an_eighth_later()
    {
        var f = new BoardFixture(NoLines);
        var (dot, other) = (f.At(0, 0), f.At(1, 0));
        f.Host.Input.TouchDown(f.ScreenOf(new Vector2(0, 0)));
        f.Host.RunFrames(1);
        // A movement of 0.02 cells is too short for a swipe, so the dot must not change column
        // yet.
        f.Host.Input.TouchMove(f.ScreenOf(new Vector2(0.02f, 0)));
        f.Host.RunFrames(1);
        Assert.Equal(0, dot.column);
        f.Host.Input.TouchMove(f.ScreenOf(new Vector2(0.4f, 0.05f)));
        f.Host.RunFrames(1);
        float swapped = f.Host.Runtime.Time.Time;
        Assert.Equal((1, 0, GarbleGameState.wait), (dot.column, other.column, f.Board.currentState));
        Assert.Same(dot, f.Board.currentDot);
        f.Host.Input.TouchUp();
        // The column number returns at once when the swap is undone, while the dot itself still
        // glides; its position is checked half a second later.
        f.Host.RunUntil(() => dot.column == 0, 1, "swap back");
        float back = f.Host.Runtime.Time.Time;
        Assert.Equal(1, other.column);
        Assert.Equal(GarbleGameState.wait, f.Board.currentState);
        f.Host.RunUntil(() => f.Board.currentState == GarbleGameState.move, 1, "swiping open");
        float open = f.Host.Runtime.Time.Time;
        // An eighth of a second may end between two frames, so one frame of 1/60 is added, plus a
        // little for float error.
        Assert.InRange(back - swapped, 0.125f, 0.125f + 1 / 60f + 1e-4f);
        Assert.InRange(open - back, 0.125f, 0.125f + 1 / 60f + 1e-4f);
        Assert.Single(f.Host.PlayedSounds, "garble-wrong");
        Assert.Null(f.Board.currentDot);
        f.Host.RunSeconds(0.5f);
        Assert.Equal(new Vector3(0, 0, 0), dot.Transform.Position);
        Assert.Equal(0, f.Score.score);
    }

    [Fact]
    public void Both_dots_of_a_swap_that_goes_back_wobble_a_turn_each_way_and_settle_square_again()
    {
        var f = new BoardFixture(NoLines);
        var (dot, other) = (f.At(0, 0), f.At(1, 0));
        f.Swipe(0, 0, 0);
        f.Host.RunUntil(() => dot.column == 0, 1, "swap back");
        var turns = new[] { (Min: 0f, Max: 0f), (Min: 0f, Max: 0f) };
        // Sixteen frames are about a quarter of a second, within which the whole wobble has to
        // finish.
        for (int frame = 0; frame < 16; frame++)
        {
            f.Host.RunFrames(1);
            foreach (var (d, i) in new[] { (dot, 0), (other, 1) })
            {
                float z = Turn(d);
                turns[i] = (MathF.Min(turns[i].Min, z), MathF.Max(turns[i].Max, z));
            }
        }
        Assert.All(turns, t => Assert.True(t.Max >= 10 && t.Min <= -8, $"turned {t.Min:0.#} to {t.Max:0.#} degrees"));
        Assert.Equal((0f, 0f), (MathF.Round(Turn(dot), 3), MathF.Round(Turn(other), 3)));
    }

    static float Turn(Dot d)
    {
        // Brings the angle into the range from -180 to 180, so that a turn the other way counts as
        // negative: 350 becomes -10. The remainder keeps its sign in C#, hence the second case,
        // where -350 becomes 10.
        float z = d.Transform.LocalEulerAngles.Z % 360;
        return z > 180 ? z - 360 : z < -180 ? z + 360 : z;
    }

    /// <summary>
    /// The dots in columns 0 and 1 of the bottom row are both R, so swapping them never makes a
    /// line.
    /// </summary>
    [Fact]
    public void A_finger_held_still_after_a_swipe_keeps_retrying_it_and_keeps_the_hint_away()
    {
        var f = new BoardFixture(new[] { "GOIY", "BIRO", "RRBR" }, hintDelay: 1f);
        f.Host.Input.TouchDown(f.ScreenOf(new Vector2(0, 0)));
        f.Host.RunFrames(1);
        f.Host.Input.TouchMove(f.ScreenOf(new Vector2(0.4f, 0)));
        f.Host.RunFrames(1);
        Assert.Equal(GarbleGameState.wait, f.Board.currentState);
        f.Host.RunSeconds(2);
        // One failed try takes two eighths of a second, and two seconds would fit eight; frame
        // rounding makes each try a little longer, so six also passes.
        Assert.InRange(f.Host.PlayedSounds.Count(s => s == "garble-wrong"), 6, 8);
        Assert.False(f.Hints.currentHint.IsLive());
        // Each try sets the countdown to 3 seconds, although the fixture was given 1, so it never
        // gets far below 3 while the finger stays down.
        Assert.InRange(f.Hints.hintDelaySeconds, 3 - 1 / 60f - 1e-4f, 3);
        f.Host.Input.TouchUp();
        f.Host.RunSeconds(2.9f);
        Assert.False(f.Hints.currentHint.IsLive());
        f.Host.RunSeconds(0.15f);
        Assert.True(f.Hints.currentHint.IsLive());
    }

    [Fact]
    public void A_drag_further_than_about_one_and_a_half_cells_from_the_press_is_ignored()
    {
        var f = new BoardFixture(NoLines);
        // The limit lies between the two drags: 1.5 cells is too far and 1.3 still swaps.
        f.Drag(0, 0, new Vector2(1.5f, 0));
        Assert.Equal((0, GarbleGameState.move), (f.At(0, 0).column, f.Board.currentState));
        f.Drag(0, 0, new Vector2(1.3f, 0));
        Assert.Equal(GarbleGameState.wait, f.Board.currentState);
    }

    [Fact]
    public void A_line_of_three_pays_sixty_after_the_swipe_and_the_same_line_pays_one_hundred_twenty_in_the_first_cascade()
    {
        // The swipe makes RRR in the bottom row; the fall then lines up YYY in the second row.
        var f = new BoardFixture(new[] { "OIGO", "IYYB", "GOIY", "RRBR" }, seed: 3);
        var scores = new List<int>();
        f.Swipe(2, 0, 0f);
        for (int i = 0; i < 120; i++)
        {
            f.Host.RunFrames(1);
            // Records a total only when it changes, which leaves the sequence of scores without
            // the frames between.
            if (scores.Count == 0 || scores[^1] != f.Score.score) scores.Add(f.Score.score);
        }
        // The first line pays 60 and the second, at double value, 120, which makes 180. Later
        // totals are left out because the refilled dots may form further lines.
        Assert.Equal(new[] { 0, 60, 180 }, scores.Take(3));
        Assert.Equal("x2", f.Host.Runtime.FindWithTag("StreakTxt")?.GetComponent<UIText>().Text);
    }
}
