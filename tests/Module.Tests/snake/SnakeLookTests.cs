/*
 * Checks the snake's and the pickups' looks by reading transforms and renderer colours, without
 * drawing anything. GrownAndTurned prepares a snake of six nodes with a turn behind it for the two
 * body tests. The pickup test holds the snake back instead and waits for a fruit and a bomb to lie
 * on the field together.
 */
using EcoArcade.Module.Snake;

namespace EcoArcade.Module.Tests.Snake;

public class SnakeLookTests
{
    static SnakeScene GrownAndTurned()
    {
        var s = new SnakeScene();
        s.PlayAtOnce();
        for (int i = 0; i < 3; i++)
        {
            s.RaiseFruitAte();
            // A step after each fruit lets its segment join before the next is eaten, which takes
            // the snake from 3 nodes to 6.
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
        Assert.Equal(6, s.Snake.nodes.Count);
        foreach (var node in s.Snake.nodes)
        {
            var shadow = node.GameObject.GetComponentInChildren<BlobShadow>()!.Transform;
            var at = shadow.Position;
            // Larger z lies farther from the camera, so the shadow sits 0.139 behind the body's
            // plane.
            Assert.Equal(9.25f + 0.139f, at.Z, 4);
            Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(node.Position.X, node.Position.Y)), 0.01f, 0.1f);
            // The discs' axis stands out of the lawn towards the camera, whichever way the segment faces.
            Assert.True(MathF.Abs(shadow.Up.Z) > 0.999f, node.GameObject.Name);
            Assert.All(shadow.GameObject.GetComponentsInChildren<MeshRenderer>(), r => Assert.InRange(r.Color.A, 0.1f, 0.5f));
        }
    }

    [Fact]
    public void Segments_alternate_their_shade_along_the_body_grown_ones_too()
    {
        var s = GrownAndTurned();
        // The head is skipped, so shades[0] belongs to node 1. Odd nodes wear the body colour and
        // even ones the band: body, band, body, band, body for nodes 1 to 5.
        var shades = s.Snake.nodes.Skip(1).Select(n => n.GameObject.GetComponent<SegmentShade>()!.body.Color).ToList();
        for (int i = 0; i < shades.Count; i++)
            Assert.Equal((i + 1) % 2 == 0 ? SnakeArt.SnakeBand : SnakeArt.SnakeBody, shades[i]);
    }

    [Fact]
    public void Pickups_cast_a_shadow_on_the_lawn_and_only_a_bomb_glows_red_round_its_own()
    {
        var s = new SnakeScene();
        s.StartPlaying();
        // The value acts as a wait between steps, so the snake stands still while the pickups
        // appear.
        s.Snake.movementFrequency = 1000;
        s.Host.RunSeconds(1);
        s.Hub.CreateBombEvent.Raise(1);
        s.RunUntil(() => s.Runtime.FindObjectOfType<Bomb>() != null && s.Runtime.FindObjectOfType<Fruit>() != null, 5, "a bomb and a fruit");
        s.Host.RunFrames(1);
        foreach (Component pickup in new Component[] { s.Runtime.FindObjectOfType<Fruit>(), s.Runtime.FindObjectOfType<Bomb>() })
        {
            var shadow = pickup.GameObject.GetComponentInChildren<BlobShadow>()!;
            Assert.Equal(9.25f + 0.139f, shadow.Transform.Position.Z, 4);
            var rim = shadow.GameObject.GetComponentsInChildren<MeshRenderer>()[0].Color;
            // One comparison covers both cases: the bomb's rim must be red and the fruit's must
            // not.
            Assert.Equal(pickup is Bomb, rim.R > 0.8f && rim.G < 0.3f);
        }
    }
}
