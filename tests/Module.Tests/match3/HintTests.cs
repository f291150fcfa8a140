/*
 * Checks when the hint appears on a board, what it points at and what takes it away. Each test
 * lays out a small board, lets time run on the fixture's host and looks at the hint object and its
 * countdown. The countdown starts again after a press, and a refill sets it to three seconds.
 */
using EcoArcade.Module.Match3;

namespace EcoArcade.Module.Tests.Match3;

public class HintTests
{
    /// <summary>
    /// The last string is row 0. Its B in column 2 can trade places with the R above, giving RRRR,
    /// or with the R to its right, giving RRRB.
    /// </summary>
    static readonly string[] OneMove = { "GOIY", "BIRO", "RRBR" };

    static bool Shown(BoardFixture f) => f.Hints.currentHint.IsLive();

    [Fact]
    public void A_hint_comes_after_the_quiet_delay_marks_a_good_swap_and_a_press_removes_it_until_the_next_delay()
    {
        var f = new BoardFixture(OneMove, hintDelay: 2f);
        f.Host.RunSeconds(1.95f);
        Assert.False(Shown(f));
        f.Host.RunSeconds(0.1f);
        Assert.True(Shown(f));
        var at = f.Hints.currentHint.Transform.Position;
        // Cells are one unit apart, so the hint's position cut to whole numbers gives its column
        // and row.
        int c = (int)at.X, r = (int)at.Y;
        // The hinted dot must make a line by moving one cell right or one cell up.
        Assert.True(f.Board.SwitchAndCheck(c, r, Vector2.UnitX) || f.Board.SwitchAndCheck(c, r, Vector2.UnitY));
        f.Host.Tap(f.ScreenOf(new Vector2(0, 2)));
        Assert.False(Shown(f));
        f.Host.RunSeconds(1.9f);
        Assert.False(Shown(f));
        f.Host.RunSeconds(0.15f);
        Assert.True(Shown(f));
    }

    [Fact]
    public void After_a_refill_the_next_hint_comes_three_seconds_later_whatever_the_delay()
    {
        var f = new BoardFixture(OneMove, seed: 2, hintDelay: 20f);
        f.Swipe(2, 1, -90f);
        f.Host.RunUntil(() => f.Hints.hintDelaySeconds <= 3f, 3, "refill end");
        // Waiting until the countdown is below 2.9 proves that it is running again and not merely
        // set.
        f.Host.RunUntil(() => f.Board.currentState == GarbleGameState.move && f.Hints.hintDelaySeconds < 2.9f, 3, "rest");
        float left = f.Hints.hintDelaySeconds;
        f.Host.RunSeconds(left - 0.05f);
        Assert.False(Shown(f));
        f.Host.RunSeconds(0.1f);
        // A board without a move can show no hint, so that outcome is accepted too.
        Assert.True(Shown(f) || f.Board.IsDeadlocked());
    }

    [Fact]
    public void A_board_without_a_move_shows_no_hint()
    {
        var f = new BoardFixture(new[] { "BYRG", "RGBY", "BYRG", "RGBY" }, hintDelay: 0.5f);
        // Two seconds are four times the delay, so a hint that was merely late would have
        // appeared.
        f.Host.RunSeconds(2);
        Assert.False(Shown(f));
        Assert.Null(f.Hints.PickOneRandomly());
    }
}
