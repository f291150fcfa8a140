/*
 * Checks the size a group needs to explode and the timing of both outcomes. ShootBelow lands the
 * shot and starts the match, Run plays the frames, and the board's log of removals gives order and
 * time. A group goes ring by ring from the shot; a pair goes straight to the goal check.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Tests.Bubble.Play;

public class MatchTests
{
    [Fact]
    public void A_group_of_four_explodes_ring_by_ring_from_the_shot_a_tenth_apart()
    {
        var board = new RulesBoard(
            "000.",
            "...");
        float start = board.Now;
        board.ShootBelow('0', 0, 2);
        // ShootBelow comes from slightly right of the touched bubble, so of the two cells under
        // (0, 2) the right one, (1, 2), is nearer.
        Assert.Equal((1, 2), (board.Fakes.LastShotBubble.Row, board.Fakes.LastShotBubble.Column));

        board.Run(1);

        Assert.Equal(new[] { (1, 2), (0, 2), (0, 1), (0, 0) }, board.RemovedCells);
        // 0.05 s to settle, then each bubble 0.03 s after its turn starts
        Assert.Equal(new[] { 0.08f, 0.18f, 0.28f, 0.38f }, board.RemovalTimes(start), new ToleranceComparer(0.005f));
        Assert.Equal(new[] { "Bubble", "Explode", "Explode", "Explode", "Explode" }, board.Fakes.Sounds);
        Assert.Equal(4, board.Logic.GameState.ExplodedBubbles[ColorBubbleType.Black]);
        // The display receives the running total, 7 points more for each bubble.
        Assert.Equal(new[] { 7, 14, 21, 28 }, board.Fakes.Scores);
    }

    [Fact]
    public void A_pair_destroys_nothing_and_checks_the_goals_at_once()
    {
        var board = new RulesBoard(
            "01..",
            "...");
        board.Logic.levelInfo.Goals.Add(new CollectBubblesGoal { Type = ColorBubbleType.Blue, Amount = 1 });
        board.ShootBelow('0', 0, 0);
        board.Run(0.06f);
        Assert.Empty(board.Removals);
        // the goal check starts the next ball a second later
        board.Run(0.95f);
        // The check falls at 0.05 s, after settling, so the ball is due at 1.05 s: not yet at 1.01
        // s, but there by 1.06 s.
        Assert.Equal(0, board.Fakes.Count("ChangeIdle"));
        board.Run(0.05f);
        Assert.Equal(1, board.Fakes.Count("ChangeIdle"));
        Assert.False(board.Logic.cantShoot);
        Assert.Equal(new[] { "Bubble" }, board.Fakes.Sounds);
        Assert.Empty(board.Fakes.Scores);
    }
}
