/*
 * Checks what clearing bubbles sets off beyond the colour match: leaves let go, covers breaking
 * and the energy bubble's blast. Each test starts a hit through GameLogic, then runs frames,
 * because the effects come with a delay. Leaves are matched to top-row bubbles by column, so
 * HangLeaves adds a null for an empty cell to keep the indexes aligned.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Tests.Bubble.Play;

public class LeafAndEnergyTests
{
    [Fact]
    public void Top_row_bubbles_release_their_leaves_unless_ice_kept_them()
    {
        var board = new RulesBoard(
            "000.",
            "...");
        // The ice takes the hit in place of its bubble, so (0, 0) stays and keeps its leaf while
        // its two neighbours lose theirs.
        board.Cover(0, 0, CoverType.Ice);
        // This is a copy of the list, so it still holds the first leaf for comparison after the
        // rules have set entries to null.
        var leaves = board.HangLeaves();

        board.ShootBelow('0', 0, 2);
        board.Run(1);

        Assert.Same(leaves[0], board.Logic.leaves[0]);
        Assert.Null(board.Logic.leaves[1]);
        Assert.Null(board.Logic.leaves[2]);
        Assert.Equal(2, board.Logic.GameState.CollectedLeaves);
        Assert.Equal(2, board.Fakes.Sounds.Count(s => s == "Leaf"));
    }

    [Fact]
    public void A_cover_breaks_into_its_effect_a_tenth_after_it_is_hit()
    {
        var board = new RulesBoard("0");
        board.Cover(0, 0, CoverType.Ice);
        var effects = board.Logic.fxPool.GetCoverParticlePool(CoverType.Ice).Transform;
        board.Logic.DestroyBubble(board[0, 0], true);
        // 49 frames reach 0.098 s and two more reach 0.102 s, which brackets the tenth of a
        // second.
        board.Run(0.098f);
        Assert.Equal(0, effects.ChildCount);
        board.Run(0.004f);
        Assert.Equal(1, effects.ChildCount);
    }

    [Fact]
    public void An_energy_bubble_takes_everything_two_steps_around_it_and_hands_the_launcher_back()
    {
        // No two bubbles share a kind, so distance alone decides what goes. (0, 3), (0, 4) and (1,
        // 3) are three steps from (2, 1) and stay.
        var board = new RulesBoard(
            "12345",
            "6789",
            ".....",
            "....");
        var shot = board.Energy(board.CellCentre(2, 1) + new Vector2(0, -0.1f));
        board.Logic.HandleMatches(shot, board[1, 1]);
        Assert.Equal((2, 1), (shot.Row, shot.Column));

        board.Run(2);

        Assert.Equal(1, board.Fakes.Count("OnSpecialBubbleShot"));
        Assert.Equal(1, board.Logic.fxPool.EnergyBubblePool.Transform.ChildCount);
        // radius 2 from (2, 1): itself, (1, 0) (1, 1) (2, 0)... and the second ring's (0, 0) (0, 1) (0, 2) (1, 2)
        Assert.Equal("OOOXX\nOOOX\nOOOOO\nOOOO\nOOOOO\n", board.Level.ToString());
    }
}
