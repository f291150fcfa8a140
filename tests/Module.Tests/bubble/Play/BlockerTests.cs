/*
 * Plays shots on a small RulesBoard and checks how void, stone and sticky bubbles react to what
 * happens around them. Each test writes the grid as text, shoots, lets time pass with Run, and
 * then reads the cells, sounds, scores and removal times recorded by the board and its Fakes. In
 * the text V is a void, S a stone, T a sticky bubble and a digit a colour. Run must come before
 * the checks, because bubbles are destroyed one after another over time.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Tests.Bubble.Play;

public class BlockerTests
{
    [Fact]
    public void A_void_turned_into_a_group_is_chained_a_second_after_and_holds_the_input_half_a_second_more()
    {
        var board = new RulesBoard(
            "000V0",
            "...0");
        board.Fakes.ChainingVoids = () => board.Logic.IsChainingVoids;
        board.ShootBelow('0', 0, 0);

        board.Run(0.5f);
        // The shot, the three bubbles it matched and the void make five.
        Assert.Equal(5, board.Removals.Count); // the void's cell counts: its bubble was replaced
        float sequenceEnd = board.Removals[^1].Time;
        Assert.IsType<ColorBubble>(board[0, 3]);
        Assert.Contains("Void", board.Fakes.Sounds);
        Assert.True(board.Logic.IsChainingVoids);
        Assert.True(board.Fakes.InputLocked);

        board.Run(2);
        // Skips the five removals of the first match. The bubble made from the void, (0, 4) and
        // (1, 3) follow, a second after the match and then a tenth of a second apart.
        var chained = board.Removals.Skip(5).Select(r => r.Time - sequenceEnd).ToArray();
        // every wait ends on a frame of 2 ms, so the chain's nested waits run a few ms late
        Assert.Equal(new[] { 1.03f, 1.13f, 1.23f }, chained, new ToleranceComparer(0.008f));
        Assert.Equal("OOOOO\nOOOO\nOOOOO\n", board.Level.ToString());
        Assert.False(board.Logic.IsChainingVoids);
        Assert.False(board.Fakes.InputLocked);
        // One second until the chain starts plus the half second more: the input opens 1.5 s after
        // the first match, when the last chained bubble is already gone.
        Assert.Equal(sequenceEnd + 1.5f, board.Fakes.UnlockTimes[^1], 0.01f);
    }

    [Fact]
    public void A_lone_sticky_bubble_without_support_is_destroyed_in_place()
    {
        var board = new RulesBoard(
            "000.",
            "T..");
        var sticky = board[1, 0];
        board.ShootBelow('0', 0, 2);
        board.Run(1);

        Assert.Null(board[1, 0]);
        Assert.False(sticky.GameObject.ActiveSelf);
        Assert.Equal("Sticky", board.Fakes.Sounds[^1]);
        // The shot, three matched bubbles and the sticky one score alike.
        Assert.Equal(5 * RulesBoard.BubbleScore, board.Logic.GetScore());
    }

    [Fact]
    public void An_unsupported_group_holding_a_sticky_bubble_stays()
    {
        var board = new RulesBoard(
            "000.",
            "T1.");
        board.ShootBelow('0', 0, 2);
        board.Run(1);

        // The same shot as for the lone sticky bubble, but the neighbour at (1, 1) makes it a
        // group of two, and the whole group stays although nothing holds it.
        Assert.NotNull(board[1, 0]);
        Assert.NotNull(board[1, 1]);
        Assert.DoesNotContain("Sticky", board.Fakes.Sounds);
    }

    [Fact]
    public void An_unsupported_bubble_falls_and_scores()
    {
        var board = new RulesBoard(
            "000.",
            "1..");
        var loose = board[1, 0];
        board.ShootBelow('0', 0, 2);
        board.Run(1);

        Assert.Null(board[1, 0]);
        // The cell is empty at once, but the object is still active because it is falling; the
        // destroyed sticky bubble above was inactive by this point.
        Assert.True(loose.GameObject.ActiveSelf);
        Assert.Equal(1, board.Logic.GameState.ExplodedBubbles[ColorBubbleType.Blue]);
        Assert.Equal(5 * RulesBoard.BubbleScore, board.Logic.GetScore());
    }

    [Fact]
    public void A_stone_next_to_a_destroyed_bubble_goes_with_it()
    {
        var board = new RulesBoard(
            "000S",
            "...");
        board.ShootBelow('0', 0, 1);
        board.Run(1);

        Assert.Null(board[0, 3]);
        Assert.Contains("Stone", board.Fakes.Sounds);
    }

    [Fact]
    public void A_stone_inside_the_batch_waits_for_its_own_turn_instead_of_going_with_a_neighbour()
    {
        var board = new RulesBoard(
            "1S345",
            "6789",
            ".....",
            "....");
        var shot = board.Energy(board.CellCentre(2, 1) + new Vector2(0, -0.1f));
        // Calls the match handling directly with an energy shot at (1, 1). The digits all differ,
        // so no colour match can explain a removal, and the stone at (0, 1) belongs to the batch
        // as a neighbour of the bubble hit.
        board.Logic.HandleMatches(shot, board[1, 1]);
        board.Run(2);

        Assert.Null(board[0, 1]);
        // The stone left its cell, but without the sound it makes when a destroyed neighbour takes
        // it along.
        Assert.DoesNotContain("Stone", board.Fakes.Sounds);
    }
}
