/*
 * Checks the launcher's moving ornaments: the turn of the emblem, the flight of a droplet, and
 * that sprites other than the background stay clear of texts and buttons. Each test starts a
 * headless playthrough and advances it by frames or seconds, sampling positions between steps.
 * Sprites live in world space and texts in canvas space, so OnCanvas and Ink bring both to canvas
 * units before Overlap compares them.
 */
using EcoArcade.Module.Shared;

namespace EcoArcade.Module.Tests.Flow;

public class ScreenDecorationTests
{
    [Fact]
    public void The_launcher_has_a_spinning_emblem_and_arcs_with_trails_of_their_colour()
    {
        var host = Playthrough.Start();
        var arcs = host.Runtime.FindObjectsOfType<ColorAnimParabola>();
        Assert.Equal(3, arcs.Count);
        Assert.All(arcs, a => Assert.Equal(a.color, a.Transform.GetChild(0).GameObject.GetComponent<ParticleEmitter>().StartColor));

        var emblem = Assert.Single(host.Runtime.FindObjectsOfType<CollctionableAnim>());
        var facing = emblem.Transform.Rotation;
        host.RunFrames(30);
        // One degree a frame; Degrees has no sign, so either direction of spin passes.
        Assert.Equal(30, Degrees(facing, emblem.Transform.Rotation), 0.5f);
    }

    [Fact]
    public void A_launcher_droplet_climbs_its_arc_and_comes_back_down_within_two_seconds()
    {
        var host = Playthrough.Start();
        var drop = host.Runtime.Find("DropLeft").Transform.GetChild(0);
        var heights = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            // Sampled before time advances, so the four heights belong to 0, 0.5, 1 and 1.5
            // seconds.
            heights.Add(OnCanvas(drop.GetChild(1).GameObject.GetComponent<SpriteRenderer>()).Center.Y);
            host.RunSeconds(0.5f);
        }
        Assert.True(heights[0] < -960, $"starts out of sight: {heights[0]}");
        // The slack of 1 lets the drop be level, or barely past its peak, between the second and
        // third samples.
        Assert.True(heights[1] > -700 && heights[2] > heights[1] - 1, $"rises into view: {string.Join(", ", heights)}");
        Assert.True(heights[3] < heights[2], $"falls again: {string.Join(", ", heights)}");
    }

    [Theory]
    [InlineData("ReactTestScene")]
    [InlineData("InfoScene")]
    public void Decorations_never_pass_over_a_text_or_a_button(string scene)
    {
        var host = Playthrough.Start();
        // Playthrough.Start is relied on to have ReactTestScene open already, so only another
        // scene needs loading.
        if (scene != "ReactTestScene")
        {
            host.Runtime.Scenes.Load(scene);
            host.RunFrames(1);
        }
        host.RunSeconds(1);
        var canvas = host.Runtime.Find("Canvas").GetComponent<Canvas>();
        // Measured once, before the loop: the check holds only while texts and buttons stand
        // still.
        var readable = host.Runtime.FindObjectsOfType<UIText>().Select(t => Ink(t, canvas))
            .Concat(host.Runtime.FindObjectsOfType<UIButton>().Select(b => b.GetComponent<UIImage>().CanvasRect(canvas)))
            .ToList();
        var looks = host.Runtime.FindObjectsOfType<SpriteRenderer>().Where(r => r.GameObject.Name != "Background").ToList();
        Assert.NotEmpty(looks);
        // Steps frame by frame through one whole loop of the arcs, so the phase reached after the
        // first second doesn't matter.
        for (float t = 0; t < ColorAnimParabola.Loop; t += HeadlessHost.FrameDelta)
        {
            foreach (var look in looks)
            {
                var d = OnCanvas(look);
                foreach (var r in readable)
                    Assert.False(Overlap(d, r), $"{look.Transform.Parent?.Parent?.GameObject.Name ?? look.GameObject.Name} over a text or button at {d.Center}");
            }
            host.RunFrames(1);
        }
    }

    // A sprite's footprint in canvas units, as a square wide enough for any turn of it.
    static (Vector2 Center, Vector2 Size) OnCanvas(SpriteRenderer look)
    {
        // The topmost parent carries the layer's scale and offset; undoing both turns world units
        // into canvas units. Only the X scale is used, so the layer must be scaled evenly.
        var layer = look.Transform; while (layer.Parent != null) layer = layer.Parent;
        var (c, size) = look.Bounds;
        float k = layer.LocalScale.X;
        float side = MathF.Max(size.X, size.Y) / k;
        return ((c - new Vector2(layer.Position.X, layer.Position.Y)) / k, new Vector2(side));
    }

    // A text box is often far wider than its words; this generous guess of their width stands for the ink.
    static (Vector2 Center, Vector2 Size) Ink(UIText text, Canvas canvas)
    {
        var (c, size) = text.CanvasRect(canvas);
        // Ten letters at size 40 count as 240 units, cut to the box if that is narrower; an empty
        // text keeps its full box.
        float words = string.IsNullOrEmpty(text.Text) ? size.X : text.Text.Length * text.FontSize * 0.6f;
        return (c, new Vector2(MathF.Min(size.X, words), size.Y));
    }

    static bool Overlap((Vector2 Center, Vector2 Size) a, (Vector2 Center, Vector2 Size) b)
    {
        // Distance between centres less half of both sizes: centres 10 apart with widths 8 and 6
        // leave a gap of 3. Boxes overlap only when both axes are negative, so touching edges
        // pass.
        var gap = Vector2.Abs(a.Center - b.Center) - (a.Size + b.Size) / 2;
        return gap.X < 0 && gap.Y < 0;
    }

    /// <summary>
    /// Abs is needed because a quaternion and its negative are the same rotation, and the clamp
    /// keeps rounding above 1 from making Acos return NaN. The result lies between 0 and 180.
    /// </summary>
    static float Degrees(Quaternion from, Quaternion to)
        => 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(from, to)), 0, 1)) * 180 / MathF.PI;
}
