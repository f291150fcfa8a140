/*
 * Describes the snake's movement: when it steps, how the body follows, which turns are accepted,
 * how it grows and what kills it. Time builds up in fixed physics steps, and the snake moves one
 * spacing for each full period, so tests count physics steps or wait for whole moves. Input and
 * fruit events only store a request that the next move carries out. Deaths are counted through the
 * scene helper, as the snake reports them and the game state decides whether they apply.
 */
using EcoArcade.Module.Snake;

namespace EcoArcade.Module.Tests.Snake;

public class MovementTests
{
    [Fact]
    public void The_first_step_comes_at_the_physics_step_where_the_period_has_built_up_and_moves_one_spacing()
    {
        var s = new SnakeScene();
        var start = s.Head;
        s.PlayAtOnce();
        int before = s.FixedSteps;
        s.RunSteps();
        // Steps 1 to 8 add 0.02 s each; the 9th finds 0.16 >= 0.15.
        Assert.Equal(9, s.FixedSteps - before);
        // The head moves left by one spacing and the first body segment lands exactly where the
        // head was.
        Assert.Equal(start.X - Metrics.SNACK_NODE, s.Head.X, 4);
        Assert.Equal(start, s.Snake.nodes[1].Position);
    }

    /// <summary>
    /// The first physics step only builds up 0.02 seconds. The second finds two full periods of
    /// 0.01 waiting and makes both moves at once, hence two spacings.
    /// </summary>
    [Fact]
    public void A_period_shorter_than_the_physics_step_takes_several_steps_in_one()
    {
        var s = new SnakeScene();
        var start = s.Head;
        s.Snake.movementFrequency = 0.01f;
        s.PlayAtOnce();
        int before = s.FixedSteps;
        s.RunUntil(() => s.FixedSteps - before == 2, 1);
        Assert.Equal(start.X - 2 * Metrics.SNACK_NODE, s.Head.X, 4);
    }

    /// <summary>
    /// The first three angles are for the head, the last three for the turn that the next body
    /// segment takes over. These pairs have to match the models, so a changed table entry shows up
    /// here.
    /// </summary>
    [Theory]
    [InlineData(PlayerDirection.Left, -90f, 90f, -90f, 90f, -90f, 90f)]
    [InlineData(PlayerDirection.Up, 0f, 90f, -90f, 0f, -90f, 90f)]
    [InlineData(PlayerDirection.Right, 90f, -90f, -270f, -90f, -90f, 90f)]
    [InlineData(PlayerDirection.Down, 0f, -90f, 90f, 0f, 90f, -90f)]
    public void Each_direction_turns_the_head_and_the_next_body_turn_as_its_table_says(PlayerDirection dir,
        float hx, float hy, float hz, float nx, float ny, float nz)
    {
        var s = new SnakeScene();
        // From the side, so that no direction is refused.
        s.Snake.SetInputDirection(dir is PlayerDirection.Left or PlayerDirection.Right ? PlayerDirection.Up : PlayerDirection.Left);
        s.Snake.SetInputDirection(dir);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is ignored.
        static bool Same(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f;
        Assert.True(Same(EulerMath.FromEuler(hx, hy, hz), s.Snake.headRB.Rotation), "head");
        Assert.True(Same(EulerMath.FromEuler(nx, ny, nz), s.Snake.NewRotation), "body");
    }

    [Fact]
    public void The_body_takes_the_place_and_turn_of_the_segment_ahead()
    {
        var s = new SnakeScene();
        s.PlayAtOnce();
        s.RunSteps();
        s.Snake.SetInputDirection(PlayerDirection.Up);
        // Both places are noted before the move, because every segment shifts during it: the first
        // takes the head's old place and the second takes the first one's.
        var head = s.Head;
        var neck = s.Snake.nodes[1].Position;
        s.RunSteps();
        Assert.Equal(head.Y + Metrics.SNACK_NODE, s.Head.Y, 4);
        Assert.Equal(head, s.Snake.nodes[1].Position);
        Assert.Equal(neck, s.Snake.nodes[2].Position);
        Assert.True(Quaternion.Dot(s.Snake.NewRotation, s.Snake.nodes[1].Rotation) > 0.9999f);
    }

    /// <summary>
    /// The check compares the request with the stored direction. Asking for the current direction
    /// changes nothing, so that row reads as taken.
    /// </summary>
    [Theory]
    [InlineData(PlayerDirection.Left, PlayerDirection.Right, false)]
    [InlineData(PlayerDirection.Left, PlayerDirection.Up, true)]
    [InlineData(PlayerDirection.Up, PlayerDirection.Down, false)]
    [InlineData(PlayerDirection.Down, PlayerDirection.Up, false)]
    [InlineData(PlayerDirection.Right, PlayerDirection.Left, false)]
    [InlineData(PlayerDirection.Left, PlayerDirection.Left, true)]
    public void A_turn_back_onto_the_stored_direction_is_refused(PlayerDirection from, PlayerDirection to, bool taken)
    {
        var s = new SnakeScene();
        s.Snake.direction = from;
        s.Snake.SetInputDirection(to);
        Assert.Equal(taken ? to : from, s.Snake.direction);
    }

    /// <summary>
    /// Each turn is checked against the last one stored and not against the last one moved. Left to
    /// up and up to right are both allowed, so the next move sends the head back onto its neck.
    /// </summary>
    [Fact]
    public void Two_turns_between_steps_reverse_the_snake_into_its_neck_and_kill_it()
    {
        var s = new SnakeScene();
        s.PlayAtOnce();
        s.RunSteps();
        s.Snake.SetInputDirection(PlayerDirection.Up);
        s.Snake.SetInputDirection(PlayerDirection.Right);
        Assert.Equal(PlayerDirection.Right, s.Snake.direction);
        s.RunUntil(() => s.GameOvers > 0, 1, "death on the neck");
        Assert.Equal(1, s.GameOvers);
        Assert.Equal(GameState.Revive, s.Hub.gameState);
    }

    [Fact]
    public void A_long_run_with_turns_never_kills_the_snake_by_its_own_neighbouring_segments()
    {
        var s = new SnakeScene();
        s.PlayAtOnce();
        for (int i = 0; i < 8; i++) s.RaiseFruitAte();
        // Each turn is at right angles to the one before, so none is refused. The path climbs,
        // moves on left and comes down without crossing itself, which leaves only neighbouring
        // segments close enough to touch the head.
        var turns = new[] { PlayerDirection.Up, PlayerDirection.Left, PlayerDirection.Down, PlayerDirection.Left };
        foreach (var turn in turns)
        {
            s.Snake.SetInputDirection(turn);
            s.RunSteps(3);
        }
        Assert.Equal(0, s.GameOvers);
    }

    /// <summary>
    /// Eating only marks that growth is due, so the count stays at 3 until the next move. The mark
    /// does not count up: two fruits before one move add one segment, and the move after that adds
    /// nothing more.
    /// </summary>
    [Fact]
    public void A_fruit_grows_one_segment_at_the_next_step_where_the_tail_was_and_two_fruits_still_grow_one()
    {
        var s = new SnakeScene();
        s.PlayAtOnce();
        s.RunSteps();
        var tail = s.Snake.nodes[^1].Position;
        s.RaiseFruitAte();
        s.RaiseFruitAte();
        Assert.Equal(3, s.Snake.nodes.Count);
        s.RunSteps();
        Assert.Equal(4, s.Snake.nodes.Count);
        Assert.Equal(tail, s.Snake.nodes[^1].Position);
        // The new segment needs the snake as its parent and the Node tag, like the rest of the
        // body, so that it moves and is recognised with it.
        Assert.Equal(s.Snake.Transform, s.Snake.nodes[^1].Parent);
        Assert.Equal("Node", s.Snake.nodes[^1].GameObject.Tag);
        s.RunSteps();
        Assert.Equal(4, s.Snake.nodes.Count);
    }

    public enum Contact { Wall, Bomb, Body }

    /// <summary>
    /// The same contacts are made in different states: in the menu or after a death they must do
    /// nothing, and in play they must report one death even though several frames pass.
    /// </summary>
    [Theory]
    [InlineData(GameState.MainMenu, Contact.Wall)]
    [InlineData(GameState.MainMenu, Contact.Body)]
    [InlineData(GameState.Revive, Contact.Wall)]
    [InlineData(GameState.Revive, Contact.Bomb)]
    [InlineData(GameState.Playing, Contact.Wall)]
    [InlineData(GameState.Playing, Contact.Bomb)]
    [InlineData(GameState.Playing, Contact.Body)]
    public void Deadly_contacts_kill_once_and_only_in_play(GameState state, Contact contact)
    {
        var s = new SnakeScene();
        s.Hub.gameState = state;
        var head = s.Snake.headRB;
        switch (contact)
        {
            case Contact.Wall: head.Position = new Vector3(WorldBorders.LeftBorder, 0, 9.25f); break;
            // The second body segment is used because the one right behind the head is always
            // close to it in normal play.
            case Contact.Body: head.Position = s.Snake.nodes[2].Position; break;
            case Contact.Bomb:
                // Entry 1 of the spawner's pickups is the bomb. It comes from the pool, as in the
                // game, and is then laid on the head.
                var bomb = EcoArcade.Module.Snake.Pooling.ObjectsPoolManager.Instance.GetPooledObject(s.Runtime.FindObjectOfType<PickupSpawner>().pickups[1].template);
                bomb.Transform.Position = head.Position;
                break;
        }
        s.Host.RunFrames(3);
        Assert.Equal(state == GameState.Playing ? 1 : 0, s.GameOvers);
    }
}
