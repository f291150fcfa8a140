/*
 * Checks what ice and cloud covers do to the bubble beneath them, and how bombs act when a shot
 * touches them. Tests set up a RulesBoard from text, where b is a bomb and a digit a colour, add
 * covers by cell, shoot, and let time run before they look at the outcome. The recorded sounds
 * serve as a log of events, so their order shows which step came first. The last test skips the
 * shot and calls the ring ordering of the game logic directly.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Tests.Bubble.Play;

public class CoverAndBoosterTests
{
    [Fact]
    public void Ice_keeps_its_bubble_and_goes_while_a_cloud_goes_with_its_bubble()
    {
        var board = new RulesBoard(
            "000.",
            "...");
        board.Cover(0, 0, CoverType.Ice);
        board.Cover(0, 1, CoverType.Cloud);
        var iced = (ColorBubble)board[0, 0];

        board.ShootBelow('0', 0, 2);
        board.Run(1);

        // The removal runs outwards from the shot at (1, 2). The iced bubble was part of the match
        // but isn't removed; it loses its cover instead.
        Assert.Equal(new[] { (1, 2), (0, 2), (0, 1) }, board.RemovedCells);
        Assert.Same(iced, board[0, 0]);
        Assert.Equal(CoverType.None, iced.CoverType);
        Assert.Equal(new[] { "Bubble", "Explode", "Explode", "Cloud", "Explode", "Ice" }, board.Fakes.Sounds);
        Assert.Equal(3, board.Logic.GameState.ExplodedBubbles[ColorBubbleType.Black]);
        // Three bubbles score: the shot, the plain one and the clouded one. Breaking ice earns
        // nothing.
        Assert.Equal(3 * RulesBoard.BubbleScore, board.Logic.GetScore());
    }

    [Fact]
    public void A_shot_that_matches_nothing_clears_the_cloud_it_touches_and_leaves_the_ice()
    {
        var board = new RulesBoard(
            "12..",
            "...");
        board.Cover(0, 0, CoverType.Cloud);
        board.Cover(0, 1, CoverType.Ice);
        // Aimed below the middle between both covered bubbles, so that the shot settles at (1, 0),
        // where it touches the two of them.
        var shot = board.ShootAt('3', 0, 0, RulesBoard.Between(board.CellCentre(0, 0), board.CellCentre(0, 1)) + new Vector2(0, -0.8f));
        board.Run(1);

        Assert.Equal((1, 0), (shot.Row, shot.Column));
        Assert.Empty(board.RemovedCells);
        Assert.Equal((CoverType.None, CoverType.Ice), (((ColorBubble)board[0, 0]).CoverType, ((ColorBubble)board[0, 1]).CoverType));
        Assert.Equal(new[] { "Bubble", "Cloud" }, board.Fakes.Sounds);
    }

    [Fact]
    public void A_bubble_whose_ice_broke_in_one_match_is_popped_by_the_next()
    {
        var board = new RulesBoard(
            "000.",
            "...",
            "....");
        board.Cover(0, 0, CoverType.Ice);
        var iced = board[0, 0];
        board.ShootBelow('0', 0, 2);
        board.Run(1);
        Assert.Same(iced, board[0, 0]);

        // The ice is gone but two black bubbles are not yet a match; the next shot, placed below
        // this one, makes three with the thawed bubble.
        var first = board.ShootBelow('0', 0, 0);
        board.Run(1);
        board.ShootBelow('0', first.Row, first.Column);
        board.Run(1);
        Assert.Null(board[0, 0]);
    }

    [Fact]
    public void A_shot_touching_a_booster_is_destroyed_and_never_matches_its_colour()
    {
        // The shot at (1, 0) touches the bomb and also completes three in a row with (1, 1) and
        // (1, 2). That pair lies outside the bomb's reach and hangs from the 3 at (0, 2), so it
        // could vanish only through a colour match.
        var board = new RulesBoard(
            "b.3..",
            ".00.");
        var shot = board.ShootAt('0', 0, 0, board.CellCentre(1, 0) + new Vector2(-0.1f, -0.1f));
        Assert.Equal((1, 0), (shot.Row, shot.Column));

        // Long enough for the shot to be destroyed, well before the full second in which the bomb
        // finishes.
        board.Run(0.06f);
        Assert.False(shot.GameObject.ActiveSelf);
        board.Run(1);

        Assert.Null(board[0, 0]);
        Assert.NotNull(board[1, 1]);
        Assert.NotNull(board[1, 2]);
        Assert.Equal(new[] { "Bubble", "Explode", "Bomb" }, board.Fakes.Sounds);
    }

    [Fact]
    public void Overlapping_booster_batches_destroy_and_score_each_bubble_once()
    {
        var board = new RulesBoard(
            "0bb0",
            "...");
        // From (1, 1) the shot touches both bombs, and each bomb's batch contains the shot and the
        // other bomb.
        var shot = board.ShootAt('5', 0, 1, board.CellCentre(1, 1) + new Vector2(0, -0.1f));
        Assert.Equal((1, 1), (shot.Row, shot.Column));

        board.Run(2);

        Assert.Equal("OOOO\nOOO\nOOOO\n", board.Level.ToString());
        // Two bombs, two black bubbles and the pink shot make five scores, though several of them
        // are in both batches.
        Assert.Equal(5, board.Fakes.Scores.Count);
        Assert.Equal(5 * RulesBoard.BubbleScore, board.Logic.GetScore());
        Assert.Equal(2, board.Logic.GameState.ExplodedBubbles[ColorBubbleType.Black]);
        Assert.Equal(1, board.Logic.GameState.ExplodedBubbles[ColorBubbleType.Pink]);
        Assert.Equal(2, board.Fakes.Sounds.Count(s => s == "Bomb"));
    }

    [Fact]
    public void Bubbles_twenty_rings_or_more_from_the_shot_are_left_out_and_reported()
    {
        var board = new RulesBoard(new string('0', 22));
        // Rings are counted from the last shot bubble, so in this single row the ring number
        // equals the column.
        board.Fakes.LastShotBubble = board[0, 0];
        var all = board.Level.Tiles[0].ToList();

        var ordered = board.Logic.SimulatedRingExplodeBubbles(all);

        // Rings 0 to 19 are searched, which leaves out columns 20 and 21.
        Assert.Equal(Enumerable.Range(0, 20), ordered.Select(b => b.Column));
        var log = board.Host.LogLines.ToList();
        int at = log.IndexOf("This should never happen. Aborting loop.");
        Assert.True(at >= 0);
        // The line after the message gives the number of bubbles left over, and two more lines
        // follow it, four in all.
        Assert.Equal("2", log[at + 1]);
        Assert.Equal(4, log.Count - at);
    }
}
