/*
 * Checks the look of the snake and its pickups through the positions and colours of scene objects,
 * without rendering an image. The snake tests begin with GrownAndTurned, which gives them a longer
 * body with a bend in it, so that shadows and shades are tested on segments facing different ways.
 * The pickup test starts a normal game and waits for a fruit and a bomb.
 */
using EcoArcade.Module.Snake;

namespace EcoArcade.Module.Tests.Snake;

public class SnakeLookTests
{
    /// <summary>
    /// Each growth is followed by a step before the next, and the two steps after the turn carry
    /// the bend into the body.
    /// </summary>
    static SnakeScene GrownAndTurned()
    {
        var s = new SnakeScene();
        s.PlayAtOnce();
        for (int i = 0; i < 3; i++)
        {
            s.RaiseFruitAte();
            s.RunSteps();
        }
        s.Snake.SetInputDirection(PlayerDirection.Up);
        s.RunSteps(2);
        return s;
    }

    [Fact]
    public void Every_part_of_the_snake_keeps_a_flat_shadow_on_the_lawn_just_under_it()
    {
        var s = GrownAndTurned();
        // The loop would pass just as well over a shorter snake, so the count is checked first.
        Assert.Equal(6, s.Snake.nodes.Count);
        foreach (var node in s.Snake.nodes)
        {
            var shadow = node.GameObject.GetComponentInChildren<BlobShadow>()!.Transform;
            var at = shadow.Position;
            // 9.25 is the depth at which the tests place the head; the shadow lies 0.139 further
            // on, at 9.389.
            Assert.Equal(9.25f + 0.139f, at.Z, 4);
            // The small sideways offset must not be zero, yet the shadow has to stay close to its
            // own segment.
            Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(node.Position.X, node.Position.Y)), 0.01f, 0.1f);
            // The discs' axis stands out of the lawn towards the camera, whichever way the segment faces.
            Assert.True(MathF.Abs(shadow.Up.Z) > 0.999f, node.GameObject.Name);
            Assert.All(shadow.GameObject.GetComponentsInChildren<MeshRenderer>(), r => Assert.InRange(r.Color.A, 0.1f, 0.5f));
        }
    }

    static Color ShadeOf(Transform node) => node.GameObject.GetComponent<SegmentShade>()!.body.Color;

    [Fact]
    public void Segments_alternate_their_shade_along_the_body_grown_ones_too_and_a_place_keeps_its_shade_through_a_step()
    {
        var s = GrownAndTurned();
        // The head is left out. The list keeps the same segments in order, so they can be compared
        // again after the step.
        var body = s.Snake.nodes.Skip(1).ToList();
        for (int i = 1; i < body.Count; i++) Assert.NotEqual(ShadeOf(body[i - 1]), ShadeOf(body[i]));
        Assert.All(body, n => Assert.Contains(ShadeOf(n), new[] { SnakeArt.SnakeBand, SnakeArt.SnakeBody }));
        // The bands lie on the field: a segment that moves into its neighbour's place takes that place's shade.
        var before = body.Select(n => (n.Position, ShadeOf(n))).ToList();
        s.RunSteps();
        // Starts at 1 because the first body segment moves into the head's old place, for which no
        // shade was noted. Segment 2 must stand where segment 1 stood and wear its shade, so a
        // segment's own colour changes as it moves.
        for (int i = 1; i < body.Count; i++)
        {
            Assert.Equal(before[i - 1].Position, body[i].Position);
            Assert.Equal(before[i - 1].Item2, ShadeOf(body[i]));
        }
    }

    [Fact]
    public void Pickups_cast_a_shadow_on_the_lawn_and_only_a_bomb_glows_red_round_its_own()
    {
        var s = new SnakeScene();
        s.StartPlaying();
        s.Snake.movementFrequency = 1000;
        s.Host.RunSeconds(1);
        s.Hub.CreateBombEvent.Raise(1);
        s.RunUntil(() => s.Runtime.FindObjectOfType<Bomb>() != null && s.Runtime.FindObjectOfType<Fruit>() != null, 5, "a bomb and a fruit");
        s.Host.RunFrames(1);
        foreach (Component pickup in new Component[] { s.Runtime.FindObjectOfType<Fruit>(), s.Runtime.FindObjectOfType<Bomb>() })
        {
            var shadow = pickup.GameObject.GetComponentInChildren<BlobShadow>()!;
            Assert.Equal(9.25f + 0.139f, shadow.Transform.Position.Z, 4);
            // The first renderer found under the shadow is taken as the rim, so the order of the
            // discs matters here.
            var rim = shadow.GameObject.GetComponentsInChildren<MeshRenderer>()[0].Color;
            // Comparing the two booleans checks both ways: the bomb's rim must be red and the
            // fruit's must not.
            Assert.Equal(pickup is Bomb, rim.R > 0.8f && rim.G < 0.3f);
        }
    }
}
