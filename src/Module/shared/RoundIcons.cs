/*
 * Makes round button sprites from layers: Button lays a glyph over a shaded disc, and the other
 * methods return glyphs as layer arrays in the same coordinates, centred on zero. Glyph colours
 * are passed in, so one shape serves differently coloured buttons.
 */
namespace EcoArcade.Module.Shared;

/// <summary>Round screen buttons with a glyph: pause, play and music on or off.</summary>
public static class RoundIcons
{
    public static Sprite Button(string name, Color inner, Color outer, Color edge, SpriteLayer[] glyph)
    {
        var layers = new List<SpriteLayer>
        {
            new(Shape.Circle(0.96f), Paint.Radial(inner, outer, new Vector2(-0.3f, 0.4f), 1.6f), edge, 0.07f),
        };
        // The glyph goes after the disc because later layers are painted over earlier ones.
        layers.AddRange(glyph);
        return new Sprite(name, new Vector2(1, 1), layers.ToArray());
    }

    public static SpriteLayer[] Pause(Color c) => new[]
    {
        new SpriteLayer(Shape.RoundRect(new Vector2(0.11f, 0.38f), 0.06f, new Vector2(-0.2f, 0)), c),
        new SpriteLayer(Shape.RoundRect(new Vector2(0.11f, 0.38f), 0.06f, new Vector2(0.2f, 0)), c),
    };

    /// <summary>
    /// The tip reaches 0.42 but the back edge only -0.25, which puts the triangle's centre of mass
    /// near zero, at about -0.03.
    /// </summary>
    public static SpriteLayer[] Play(Color c) => new[]
    {
        new SpriteLayer(Shape.Polygon(new Vector2(-0.25f, 0.4f), new Vector2(0.42f, 0), new Vector2(-0.25f, -0.4f)), c),
    };

    /// <summary>
    /// The stem and flag share the point (-0.03, 0.42) and the same thickness, so they join; move
    /// both together. NoteOff builds on these layers too.
    /// </summary>
    public static SpriteLayer[] Note(Color c) => new[]
    {
        new SpriteLayer(Shape.Ellipse(new Vector2(0.17f, 0.13f), new Vector2(-0.18f, -0.3f)), c),
        new SpriteLayer(Shape.Segment(new Vector2(-0.03f, -0.28f), new Vector2(-0.03f, 0.42f), 0.07f), c),
        new SpriteLayer(Shape.Segment(new Vector2(-0.03f, 0.42f), new Vector2(0.28f, 0.25f), 0.07f), c),
    };

    /// <summary>The note struck through.</summary>
    public static SpriteLayer[] NoteOff(Color c, Color stroke)
        => Note(c).Append(new SpriteLayer(Shape.Segment(new Vector2(-0.45f, 0.45f), new Vector2(0.45f, -0.45f), 0.09f), stroke)).ToArray();
}
