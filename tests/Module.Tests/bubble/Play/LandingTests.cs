/*
 * Checks which cell a shot settles in and what the landing sets off around it. A shot that touches
 * a bubble goes through ShootAt to HandleMatches, while one that reaches the top edge goes to
 * HandleTopRowMatches without a touched bubble. Row, column and grid entry are set by the time the
 * call returns; the move to the cell centre, the shake, the scroll and the next ball need frames,
 * so tests call Run before looking at them.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Tests.Bubble.Play;

public class LandingTests
{
    [Fact]
    public void Of_two_free_cells_equally_near_the_shot_the_one_listed_first_is_taken()
    {
        // Below the touched bubble (0, 1) lie (1, 0) and (1, 1), both free, so either could take
        // the shot.
        var board = new RulesBoard(
            "121.",
            "...");
        var a = board.CellCentre(1, 0);
        var b = board.CellCentre(1, 1);
        var between = RulesBoard.Between(a, b);
        // Guards the premise: a difference in the last bit would let plain distance decide and
        // leave the order of the cells untested.
        Assert.Equal(Vector2.Distance(between, a), Vector2.Distance(between, b));

        var shot = board.ShootAt('5', 0, 1, between);

        Assert.Same(shot, board[1, 0]);
        Assert.Equal((1, 0), (shot.Row, shot.Column));
        board.Run(0.05f);
        Assert.Equal(new Vector3(a, 0), shot.Transform.Position);
    }

    [Fact]
    public void At_the_top_edge_the_later_of_two_equally_near_columns_is_taken()
    {
        var board = new RulesBoard(
            "3...",
            "...");
        // Columns 1 and 2 of the top row are equally near. Here the later one wins, the opposite
        // of a landing beside a bubble, so the two searches cannot share one tie rule.
        var between = RulesBoard.Between(board.CellCentre(0, 1), board.CellCentre(0, 2));
        Assert.Equal(Vector2.Distance(between, board.CellCentre(0, 1)), Vector2.Distance(between, board.CellCentre(0, 2)));
        var shot = board.Shot('5', between);

        board.Logic.HandleTopRowMatches(shot);

        Assert.Same(shot, board[0, 2]);
        Assert.True(board.Logic.didBubbleCollideWithTop);
        Assert.Null(board.Logic.lastShotBubble);
    }

    [Fact]
    public void A_landing_below_the_last_row_adds_a_row_first()
    {
        var board = new RulesBoard(
            "0000",
            "111");
        // Touches row 1, the last one, so the only free place is in a row the grid does not have
        // yet. Level.Rows then goes from 2 to 4.
        var shot = board.ShootBelow('5', 1, 1);

        Assert.Equal(2, shot.Row);
        Assert.Same(shot, board.Level.GetTile(2, shot.Column));
        Assert.Equal(4, board.Level.Rows);
    }

    [Fact]
    public void A_shot_with_no_free_cell_next_to_the_touched_bubble_still_lands_and_the_turn_goes_on()
    {
        var board = new RulesBoard(
            "0123",
            "456");
        // All cells around (0, 1) are filled and the shot comes from above. It must end in row 2,
        // below the given grid, rather than be lost, or the turn would never finish.
        var shot = board.ShootAt('9', 0, 1, board.CellCentre(0, 1) + new Vector2(0, 0.9f));

        Assert.Equal(2, shot.Row);
        Assert.Same(shot, board.Level.Tiles[shot.Row][shot.Column]);
        Assert.Contains(board.Host.LogLines, l => l.Contains("no free cell"));
        // Input is released within the first 0.5 s; the next ball comes only after the second that
        // follows a goal check, hence the further 0.6 s.
        board.Run(0.5f);
        Assert.False(board.Fakes.InputLocked);
        board.Run(0.6f);
        Assert.Equal(1, board.Fakes.Count("ChangeIdle"));
        Assert.False(board.Logic.cantShoot);
    }

    [Fact]
    public void The_landing_shakes_the_rows_around_it_and_scrolls_when_the_shot_has_shaken()
    {
        var board = new RulesBoard(
            "0123",
            "456",
            "....",
            "...");
        // (1, 1) touches the landing cell (2, 2), and (0, 2) lies two rows above it, so the two
        // show how the push weakens with distance.
        var above = board[1, 1];
        var farAbove = board[0, 2];
        var farPicture = farAbove.Transform.GetChild(0);
        var picture = above.Transform.GetChild(0);
        var shot = board.ShootAt('9', 1, 1, board.CellCentre(2, 2) + new Vector2(0, -0.2f));
        Assert.Equal((2, 2), (shot.Row, shot.Column));

        board.Run(0.15f);
        // The push points away from where the shot was on contact, 0.2 below the cell centre, and
        // not from the centre it settles in. The near picture moves 0.05 along it, the far one
        // half of that, 0.025.
        var away = Vector2.Normalize(new Vector2(above.Transform.Position.X, above.Transform.Position.Y) - board.CellCentre(2, 2) - new Vector2(0, -0.2f));
        Assert.Equal(away.X * 0.05f, picture.LocalPosition.X, 3);
        Assert.Equal(away.Y * 0.05f, picture.LocalPosition.Y, 3);
        Assert.Equal(0.025f, new Vector2(farPicture.LocalPosition.X, farPicture.LocalPosition.Y).Length(), 3);
        Assert.Equal(0, board.Fakes.Count("PerformScroll"));
        // 0.35 s after the landing the pictures are back in place, and only then is the scroll
        // asked for.
        board.Run(0.2f);
        Assert.True(picture.LocalPosition.Length() < 1e-5f);
        Assert.Equal(1, board.Fakes.Count("PerformScroll"));
    }
}
