/*
 * Tests how touches and keys become snake directions, and when they must be ignored. Input is fed
 * to the simulated host and takes effect only when frames run, so each test advances at least one
 * frame before it reads the snake's direction. The snake refuses to reverse, so the expected
 * result often depends on the heading it had before.
 */
using EcoArcade.Module.Snake;

namespace EcoArcade.Module.Tests.Snake;

public class InputTests
{
    /// <summary>
    /// Writes the state directly, past the start button and past the refusal of reversals, so any
    /// heading can be the starting point.
    /// </summary>
    static SnakeScene Started(PlayerDirection heading)
    {
        var s = new SnakeScene();
        s.Snake.Started = true;
        s.Snake.direction = heading;
        return s;
    }

    /// <summary>
    /// Each phase of the touch gets its own frame; otherwise the start, the movement and the end
    /// could fall together and the input code would not see the origin first.
    /// </summary>
    static void Swipe(SnakeScene s, Vector2 from, Vector2 to)
    {
        s.Host.Input.TouchDown(from);
        s.Host.RunFrames(1);
        s.Host.Input.TouchMove(to);
        s.Host.RunFrames(1);
        s.Host.Input.TouchUp();
        s.Host.RunFrames(1);
    }

    /// <summary>
    /// Right or left wins only if the horizontal part is strictly larger: 41 against 40 turns
    /// right, 40 against 40 turns up. A touch without movement is a tie that does not point up, so
    /// it means down, and a snake heading up refuses that as a reversal.
    /// </summary>
    [Theory]
    [InlineData(0, 0, PlayerDirection.Left, PlayerDirection.Down)]
    [InlineData(0, 0, PlayerDirection.Up, PlayerDirection.Up)]
    [InlineData(40, 40, PlayerDirection.Left, PlayerDirection.Up)]
    [InlineData(-40, 40, PlayerDirection.Left, PlayerDirection.Up)]
    [InlineData(41, 40, PlayerDirection.Up, PlayerDirection.Right)]
    [InlineData(-90, 10, PlayerDirection.Up, PlayerDirection.Left)]
    [InlineData(3, -90, PlayerDirection.Left, PlayerDirection.Down)]
    [InlineData(90, 0, PlayerDirection.Left, PlayerDirection.Left)]
    public void A_swipe_counts_by_its_dominant_axis_with_ties_vertical(float dx, float dy, PlayerDirection heading, PlayerDirection expected)
    {
        var s = Started(heading);
        Swipe(s, new Vector2(200, 200), new Vector2(200 + dx, 200 + dy));
        Assert.Equal(expected, s.Snake.direction);
    }

    [Fact]
    public void Nothing_steers_before_the_start_button_or_after_death()
    {
        var s = new SnakeScene();
        Swipe(s, new Vector2(200, 200), new Vector2(200, 300));
        s.Host.Input.PressKey(Key.Up);
        s.Host.RunFrames(1);
        Assert.Equal(PlayerDirection.Left, s.Snake.direction);

        s.Snake.Started = true;
        // The snake is put into play first, so that the event ends a running game and the second
        // swipe meets a dead snake.
        s.Hub.gameState = GameState.Playing;
        s.Hub.GameOverEvent.Raise();
        Swipe(s, new Vector2(200, 200), new Vector2(200, 300));
        Assert.Equal(PlayerDirection.Left, s.Snake.direction);
    }

    [Fact]
    public void A_touch_whose_start_was_not_seen_gives_nothing_and_a_second_finger_is_ignored()
    {
        var s = Started(PlayerDirection.Left);
        s.Host.Input.TouchDown(new Vector2(200, 200));
        s.Host.RunFrames(1);
        // The point (-1, -1) marks that no start is known. Setting it during the touch makes the
        // upward release count for nothing.
        s.Runtime.FindObjectOfType<PlayerInput>().touchOrigin = new Vector2(-1, -1);
        s.Host.Input.TouchMove(new Vector2(200, 400));
        s.Host.Input.TouchUp();
        s.Host.RunFrames(2);
        Assert.Equal(PlayerDirection.Left, s.Snake.direction);

        s.Host.Input.SecondTouchDown(new Vector2(100, 100));
        Swipe(s, new Vector2(200, 200), new Vector2(200, 400));
        s.Host.Input.SecondTouchUp();
        s.Host.RunFrames(1);
        Assert.Equal(PlayerDirection.Up, s.Snake.direction);
    }

    /// <summary>
    /// A tap has no movement and would count as a swipe down, so the unchanged heading proves that
    /// a touch on the button does not reach the steering.
    /// </summary>
    [Fact]
    public void A_tap_on_the_pause_button_pauses_without_turning_the_snake()
    {
        var s = new SnakeScene();
        s.StartPlaying();
        s.Host.RunSeconds(0.6f);
        var pause = Game.Find("PauseButton")!;
        var canvas = pause.GetComponentInParent<Canvas>()!;
        s.Host.Tap(canvas.CanvasToScreen(canvas.CanvasPosition(pause.Transform)));
        Assert.Equal(0f, s.Runtime.Time.TimeScale);
        Assert.Equal(PlayerDirection.Left, s.Snake.direction);
    }

    /// <summary>
    /// Right and A both leave the heading at left, but for different reasons: right is refused as a
    /// reversal, while A asks for the direction already taken.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, PlayerDirection.Up)]
    [InlineData(Key.W, PlayerDirection.Up)]
    [InlineData(Key.S, PlayerDirection.Down)]
    [InlineData(Key.Down, PlayerDirection.Down)]
    [InlineData(Key.Right, PlayerDirection.Left)]
    [InlineData(Key.A, PlayerDirection.Left)]
    public void Keys_steer_like_swipes(Key key, PlayerDirection expected)
    {
        var s = Started(PlayerDirection.Left);
        s.Host.Input.PressKey(key);
        s.Host.RunFrames(1);
        Assert.Equal(expected, s.Snake.direction);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void Space_or_enter_presses_start(Key key)
    {
        var s = new SnakeScene();
        s.Host.Input.PressKey(key);
        s.Host.RunFrames(1);
        Assert.True(s.Snake.Started);
        Assert.False(s.Hub.btnstartSnukeActive);
    }
}
