/*
 * Checks how bombs are made, what they mark when fired and what the player sees and hears. Some
 * tests swipe on a hand-written BoardFixture layout and run time until the scan and removal are
 * done; others set bomb flags and call the finder directly, then count marked dots. Tests that
 * call DestroyMatches themselves first set the board state, because a cascade during a refill
 * follows different rules from a player's move. A removed dot is worth 20 points, so the score
 * tells how many went.
 */
using EcoArcade.Module.Match3;

namespace EcoArcade.Module.Tests.Match3;

public class BombTests
{
    public enum Made { Row, Column, Colour, Area }

    /// <summary>
    /// Each swipe drops a red dot into a gap. In the first case the red at (2, 1) goes down and
    /// turns RRBR into RRRR; in the second the blue below is swiped up, so the red is the partner
    /// and gets the bomb. A line of four takes its kind from the swipe direction, five in a row
    /// gives a colour bomb, and the L counts its shared corner once: 3 + 3 - 1 = 5.
    /// </summary>
    public static TheoryData<string, string[], int, int, float, bool, Made, int> Lines => new()
    {
        // name, board (top row first), swiped cell, angle, bomb on the swiped dot (else its partner), bomb kind, line
        { "four in a row, vertical swipe", new[] { "GOIY", "BIRO", "RRBR" }, 2, 1, -90f, true, Made.Column, 4 },
        { "four in a row, partner swiped up", new[] { "GOIY", "BIRO", "RRBR" }, 2, 0, 90f, false, Made.Column, 4 },
        { "four in a column, horizontal swipe", new[] { "RGO", "BRI", "RYO", "RIG" }, 1, 2, 180f, true, Made.Row, 4 },
        { "five in a row", new[] { "GOIYB", "BIRYO", "RRBRR" }, 2, 1, -90f, true, Made.Colour, 5 },
        { "an L of five", new[] { "IYRG", "GORY", "RRBR" }, 3, 0, 180f, true, Made.Area, 5 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_long_line_leaves_its_bomb_standing_and_removes_the_rest(string name, string[] rows, int column, int row,
        float angle, bool onSwiped, Made made, int line)
    {
        var f = new BoardFixture(rows, seed: 5);
        var swiped = f.At(column, row);
        f.Swipe(column, row, angle);
        // The swipe sets otherDot, so the partner can be read only after it.
        var partner = swiped.otherDot;
        f.Host.RunSeconds(0.15f);
        var bomb = onSwiped ? swiped : partner;
        Assert.True(bomb.IsAlive, name);
        Assert.False(bomb.isMatched);
        // The fallback matches no kind, so a dot without a bomb flag fails instead of passing as
        // some default. The chain stops at the first flag set; the child count on the next line
        // shows that a single bomb marker was added.
        Assert.Equal(made, bomb.isRowBomb ? Made.Row : bomb.isColumnBomb ? Made.Column : bomb.isColorBomb ? Made.Colour : bomb.isAdjacentBomb ? Made.Area : (Made)(-1));
        Assert.Equal(1, bomb.Transform.ChildCount);
        // A colour bomb gives up its own kind for "Color", while the other bombs still match as
        // red dots.
        Assert.Equal(made == Made.Colour ? "Color" : "Red Dot", bomb.Kind);
        // The dot that becomes the bomb is spared and earns nothing: a line of four scores 3 * 20
        // = 60.
        Assert.Equal((line - 1) * 20, f.Score.score);
    }

    [Fact]
    public void A_line_of_three_makes_no_bomb_and_a_bomb_keeps_its_first_kind()
    {
        var f = new BoardFixture(new[] { "GOIY", "BIRO", "RRBY" });
        f.Swipe(2, 1, -90f);
        f.Host.RunSeconds(0.15f);
        Assert.Equal(60, f.Score.score);
        Assert.Empty(f.Host.Runtime.FindObjectsOfType<RowBombManager>());
        var dot = f.At(3, 2);
        // The first call wins and the later ones change nothing. The unchanged kind shows that
        // MakeColorBomb stopped before recolouring the dot.
        dot.MakeRowBomb();
        dot.MakeColorBomb();
        dot.MakeAdjacentBomb();
        Assert.Equal((true, false, false), (dot.isRowBomb, dot.isColorBomb, dot.isAdjacentBomb));
        Assert.Equal("Yellow Dot", dot.Kind);
    }

    /// <summary>
    /// Counts marked cells through the grid, so a dot hit by several bombs counts once. Every cell
    /// must hold a dot, as an empty one would throw.
    /// </summary>
    static int Marked(BoardFixture f) => Enumerable.Range(0, f.Board.width)
        .SelectMany(c => Enumerable.Range(0, f.Board.height).Select(r => f.At(c, r))).Count(d => d.isMatched);

    /// <summary>
    /// Resets isMatched but leaves processed set, which lets a test fire again and see that spent
    /// bombs stay quiet.
    /// </summary>
    static void ClearMarks(BoardFixture f)
    {
        foreach (var d in f.Host.Runtime.FindObjectsOfType<Dot>()) d.isMatched = false;
    }

    [Fact]
    public void A_row_sweep_fires_a_crossing_column_bomb_once_so_chains_end()
    {
        var f = new BoardFixture(width: 5, height: 5);
        f.At(0, 2).isRowBomb = true;
        f.At(3, 2).isColumnBomb = true;
        f.At(3, 4).isRowBomb = true;
        f.Finder.GetRowPieces(2);
        // Row 2 marks 5 dots, the bomb at (3, 2) adds the other 4 of column 3, and the bomb at (3,
        // 4) adds the other 4 of row 4. Crossing cells count once, giving 13.
        Assert.Equal(5 + 4 + 4, Marked(f));
        Assert.True(f.At(3, 2).processed && f.At(3, 4).processed);
        Assert.True(f.At(1, 4).isMatched);
        ClearMarks(f);
        // The crossing bomb is already processed, so the second sweep marks just its own 5 dots.
        // Without that flag, two bombs in each other's path could fire one another endlessly.
        f.Finder.GetRowPieces(2);
        Assert.Equal(5, Marked(f));
    }

    /// <summary>
    /// The bomb covers three by three cells around itself, its own included, cut off at the border:
    /// 4 in a corner, 6 on an edge and 9 inside.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(1, 3, 6)]
    [InlineData(3, 1, 6)]
    [InlineData(0, 2, 6)]
    [InlineData(2, 0, 6)]
    [InlineData(2, 2, 9)]
    public void An_area_bomb_on_any_edge_marks_only_the_cells_inside_the_board(int column, int row, int marked)
    {
        var f = new BoardFixture(width: 4, height: 4);
        var area = f.At(column, row);
        area.isAdjacentBomb = true;
        f.Finder.isAdjacentBomb(area);
        Assert.Equal(marked, Marked(f));
    }

    [Fact]
    public void An_area_bomb_at_a_corner_marks_the_cells_inside_the_board_and_spares_a_colour_bomb()
    {
        var f = new BoardFixture(width: 4, height: 4);
        var area = f.At(0, 0);
        area.isAdjacentBomb = true;
        f.At(1, 1).isColorBomb = true;
        f.Finder.isAdjacentBomb(area);
        Assert.Equal(3, Marked(f));
        Assert.False(f.At(1, 1).isMatched);
        Assert.True(area.isfirstAdjacentPiece);
        ClearMarks(f);
        f.At(0, 1).isColumnBomb = true;
        f.Finder.GetAdjacentPieces(0, 0);
        // The bomb at (0, 1) now fires too and marks the 4 dots of column 0, which include (0, 0)
        // and (0, 1). Cell (1, 0) adds one, and the colour bomb at (1, 1) is still spared.
        Assert.Equal(4 + 1, Marked(f));
    }

    [Fact]
    public void A_colour_bomb_swapped_with_a_dot_removes_every_dot_of_that_kind_and_bolts_reach_each_one()
    {
        var f = new BoardFixture(new[] { "GOIYB", "RIRBO", "BYGRI", "IRBOG" });
        var bomb = f.At(1, 1);
        bomb.MakeColorBomb();
        // Taken before the swipe, since removed dots are hidden. The layout has four reds, one of
        // them the swap partner at (1, 0); with the bomb itself that is 5 * 20 = 100 points.
        var reds = f.Host.Runtime.FindObjectsOfType<Dot>().Where(d => d.Kind == "Red Dot").ToList();
        f.Swipe(1, 1, -90f);
        f.Host.RunSeconds(0.14f);
        Assert.Equal((reds.Count + 1) * 20, f.Score.score);
        // The score counts at once, but the dots go out of sight a frame later.
        f.Host.RunFrames(1);
        Assert.All(reds, d => Assert.False(d.GameObject.ActiveInHierarchy));
        Assert.False(bomb.GameObject.ActiveInHierarchy);
        Assert.Equal(reds.Count, f.Live<LightningLine>());
        Assert.Contains("garble-colour", f.Host.PlayedSounds);
        Assert.Empty(f.Board.SameColorDotsPosition);
    }

    [Fact]
    public void During_a_refill_a_colour_match_only_forgets_the_old_positions()
    {
        var f = new BoardFixture(new[] { "GOIYB", "RIRBO", "BYGRI", "IRBOG" });
        f.Board.SameColorDotsPosition.Add(Vector3.One);
        f.Board.currentState = GarbleGameState.refill;
        // In the refill state the call empties the position list and marks nothing, so no bolts
        // are aimed at places from an earlier match. In the move state the same call marks the
        // four reds and records four positions.
        f.Finder.MatchPiecesOfColor("Red Dot");
        Assert.Equal(0, Marked(f));
        Assert.Empty(f.Board.SameColorDotsPosition);
        f.Board.currentState = GarbleGameState.move;
        f.Finder.MatchPiecesOfColor("Red Dot");
        Assert.Equal(4, Marked(f));
        Assert.Equal(4, f.Board.SameColorDotsPosition.Count);
    }

    [Fact]
    public void A_long_line_in_a_cascade_turns_its_first_dot_into_an_area_bomb_and_removes_the_rest()
    {
        var f = new BoardFixture(new[] { "GOIY", "BIRO", "RRRR" });
        var line = Enumerable.Range(0, 4).Select(c => f.At(c, 0)).ToList();
        // The refill state and the four dots in MatchList stand in for a cascade, where no swiped
        // dot exists to carry the bomb, so the first in the list takes it.
        foreach (var d in line) { d.isMatched = true; f.Finder.MatchList.Add(d); }
        var swept = f.At(3, 2);
        swept.isMatched = true;
        f.Board.currentState = GarbleGameState.refill;
        f.Board.DestroyMatches();
        Assert.Equal((true, false), (line[0].isAdjacentBomb, line[0].isMatched));
        Assert.Same(line[0], f.At(0, 0));
        Assert.All(line.Skip(1), d => Assert.DoesNotContain(d, f.Board.allDots.Cast<Dot>()));
        Assert.Equal(60, f.Score.score);
        // This dot was marked but is not in the match list. Its mark is cleared and it brings no
        // points: the 60 above is the three removed dots of the line.
        Assert.False(swept.isMatched);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fired_line_bomb_lights_its_whole_line_with_a_beam_that_fades(bool row)
    {
        var f = new BoardFixture(new[] { "GOIYB", "BIRYO", "RRBRG" });
        if (row) f.At(4, 1).MakeRowBomb(); else f.At(4, 1).MakeColumnBomb();
        f.At(4, 1).isMatched = true;
        f.Board.currentState = GarbleGameState.wait;
        f.Board.DestroyMatches();
        f.Host.RunFrames(2);
        var beam = f.Host.Runtime.Find("Bomb Beam(Clone)").GetComponent<SpriteRenderer>();
        var (centre, size) = beam.Bounds;
        int w = f.Board.width, h = f.Board.height;
        // The bomb sits at (4, 1) on a board 5 wide and 3 high, yet the beam is centred on the
        // line: (2, 1) for the row, (4, 1) for the column. Its length is the line plus 0.6, so 5.6
        // or 3.6.
        Assert.Equal(row ? new Vector2((w - 1) / 2f, 1) : new Vector2(4, (h - 1) / 2f), centre);
        Assert.Equal((row ? w : h) + 0.6f, size.X, 3);
        Assert.Equal(1f, beam.Color.A, 3);
        f.Host.RunSeconds(0.5f);
        Assert.True(beam.Color.A < 0.05f);
    }

    [Fact]
    public void A_fired_row_bomb_sends_its_projectiles_to_both_ends_of_the_board()
    {
        var f = new BoardFixture(new[] { "GOIYB", "BIRYO", "RRBRG" });
        f.At(4, 1).MakeRowBomb();
        f.At(4, 1).isMatched = true;
        f.Board.currentState = GarbleGameState.wait;
        f.Board.DestroyMatches();
        f.Host.RunSeconds(0.3f);
        var ends = f.Host.Runtime.FindObjectsOfType<ProjectileAnim>().Select(p => p.Transform.Position).OrderBy(p => p.X).ToList();
        // The bomb is already in the last column, so one projectile belongs at its own cell and
        // the other has crossed to column 0 within 0.3 seconds.
        Assert.Equal(new[] { new Vector3(0, 1, -0.1f), new Vector3(4, 1, -0.1f) }, ends);
        Assert.Contains("garble-row", f.Host.PlayedSounds);
        f.Host.RunSeconds(1);
        Assert.Equal(0, f.Live<ProjectileAnim>());
    }

    [Fact]
    public void A_sweep_of_the_whole_board_shows_a_dozen_staggered_popups_whole_until_a_short_fade_at_the_end()
    {
        var f = new BoardFixture(width: 6, height: 5);
        for (int c = 0; c < 6; c++)
            for (int r = 0; r < 5; r++) f.At(c, r).isMatched = true;
        f.Board.currentState = GarbleGameState.wait;
        f.Board.DestroyMatches();
        f.Host.RunFrames(2);

        var popups = f.Host.Runtime.FindObjectsOfType<ScoreController>();
        Assert.Equal(12, popups.Count);
        // Subtracting the nearest whole row leaves the stagger: a popup at 2.3 gives 0.3 and one
        // at 2 gives 0. Rounding hides float noise before Distinct. Of the 30 removed dots, 12 get
        // a popup.
        var lifts = popups.Select(p => MathF.Round(p.Transform.Position.Y - MathF.Round(p.Transform.Position.Y), 3)).Distinct().Order();
        Assert.Equal(new[] { 0f, 0.3f }, lifts.ToArray());

        f.Host.RunSeconds(0.8f);
        Assert.All(popups, p => Assert.Equal(1f, p.GetComponentInChildren<WorldText>().Color.A, 3));
        // About 0.96 seconds in, the fade must be mostly done although nothing had faded at 0.8.
        f.Host.RunSeconds(0.16f);
        foreach (var p in popups)
        {
            var text = p.GetComponentInChildren<WorldText>();
            Assert.True(text.Color.A < 0.3f && MathF.Abs(text.OutlineColor.A - text.Color.A) < 0.05f, "text and outline fade together");
        }
    }
}
