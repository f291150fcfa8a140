/*
 * Checks the score display and the reach of game events on a RulesBoard. Score changes go to the
 * fake display as running totals and to pooled floating labels as single amounts, and the labels'
 * fade is followed by running frames. The event tests rely on EventManager being shared between
 * boards.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Tests.Bubble.Play;

public class ScoreAndEventTests
{
    [Fact]
    public void A_catch_changes_the_score_below_zero_and_shows_it_for_a_second_before_fading()
    {
        var board = new RulesBoard("0");
        board.Logic.UpdateScore(-100);
        board.Logic.UpdateScore(-200);

        Assert.Equal(-300, board.Logic.GetScore());
        Assert.Equal(new[] { -100, -300 }, board.Fakes.Scores);
        // Both updates leave a label under the pool, so the one wanted is picked by its text: -200
        // is the change, while the total is -300.
        var label = board.Logic.scoreTextPool.Transform.Children.Select(c => c.GameObject.GetComponent<FloatingScoreText>())
            .Single(t => t.mainText.Text == "-200");
        Assert.Equal(board.Fakes.Position, label.Transform.Position);
        Assert.Equal("-200", label.borderText.Text);
        board.Run(1.0f);
        // Opacity is full at 1.0 s and about half at 1.1 s, and the label is inactive by 1.21 s,
        // so the fade takes about 0.2 s.
        Assert.Equal(1, label.mainText.Color.A);
        board.Run(0.1f);
        Assert.Equal(0.5f, label.borderText.Color.A, 0.05f);
        board.Run(0.11f);
        Assert.False(label.GameObject.ActiveSelf);

        // Taken again from the pool, a label shows the new number, not the one it held.
        board.Logic.UpdateScore(50);
        var again = board.Logic.scoreTextPool.Transform.Children.Select(c => c.GameObject.GetComponent<FloatingScoreText>())
            .Single(t => t.GameObject.ActiveSelf);
        Assert.Equal(("50", "50"), (again.mainText.Text, again.borderText.Text));
    }

    [Fact]
    public void A_bubble_destroyed_on_the_grid_shows_its_score_where_it_was()
    {
        var board = new RulesBoard("0");
        var bubble = board[0, 0];
        board.Logic.DestroyBubble(bubble, true);
        var label = board.Logic.scoreTextPool.GetComponentInChildren<FloatingScoreText>();
        Assert.Equal(RulesBoard.BubbleScore.ToString(), label.mainText.Text);
        Assert.Equal(bubble.Transform.Position, label.Transform.Position);
    }

    [Fact]
    public void A_level_whose_scene_has_ended_no_longer_counts_the_next_levels_events()
    {
        var first = new RulesBoard("0");
        var state = first.Logic.GameState;
        // The frames after Destroy let the removal take effect before the second board is built
        // and the event raised.
        Game.Destroy(first.Logic.GameObject);
        first.Run(0.01f);

        var second = new RulesBoard("0");
        EventManager.RaiseEvent(new BubblesCollectedEvent(ColorBubbleType.Red, 1));

        Assert.Equal(0, state.ExplodedBubbles[ColorBubbleType.Red]);
        Assert.Equal(1, second.Logic.GameState.ExplodedBubbles[ColorBubbleType.Red]);
    }

    /// <summary>
    /// Declared privately here, so no game code can have subscribed to it.
    /// </summary>
    readonly record struct Unheard(int Value);

    [Fact]
    public void An_event_nobody_listens_to_is_logged_not_thrown()
    {
        var board = new RulesBoard("0");
        EventManager.RaiseEvent(new Unheard(1));
        Assert.Contains(board.Host.LogLines, l => l.Contains("Unheard") && l.Contains("no listener"));
    }
}
