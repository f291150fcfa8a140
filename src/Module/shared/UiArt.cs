/*
 * Builds pictures as stacks of vector layers, listed from back to front, so a later layer covers
 * an earlier one. The methods make a new sprite on each call, from the caller's colours and a name
 * put behind a recipe prefix, while the fields are built once and shared. Card is only Panel with
 * fixed colours. Coordinates have the origin in the middle and y pointing up.
 */
namespace EcoArcade.Module.Shared;

/// <summary>Sprite recipes of the launcher, information, quiz and hand-back screens.</summary>
public static class UiArt
{
    /// <summary>A raised panel: a soft drop shadow, a gradient body with an outline and a glossy top band.</summary>
    public static Sprite Panel(string name, Vector2 size, Color top, Color bottom, Color outline, float corner = 0.45f)
    {
        // Both sides must be above zero, since the aspect and the inset each divide by one of
        // them.
        float aspect = size.X / size.Y;
        float unit = MathF.Min(size.X, size.Y);
        // Turns a margin of 10 size units into shape coordinates, where the shorter side is 2
        // long: a 400 x 200 panel gives 10 / 200 * 2 = 0.1. The border thus looks equally thick on
        // large and small panels.
        float inset = 10f / unit * 2f;
        // The shadow has the smallest inset and is pushed down, so it shows below the body; the
        // gloss has the largest, so it stays inside the outline.
        var layers = new[]
        {
            new SpriteLayer(new RoundBox(aspect, inset * 0.6f, corner, new Vector2(0, -inset * 0.7f)), Paint.Solid(Palette.Shadow), Softness: inset),
            new SpriteLayer(new RoundBox(aspect, inset, corner), Paint.Linear(bottom, top), outline, inset * 0.55f),
            new SpriteLayer(new RoundBox(aspect, inset * 2.2f, corner * 0.8f), Paint.Linear(Color.White.WithAlpha(0f), Color.White.WithAlpha(0.3f)), Softness: inset * 0.8f),
        };
        return new Sprite("ui-panel-" + name, size, layers, 512);
    }

    /// <summary>The cream card the screens set their text on.</summary>
    public static Sprite Card(string name, Vector2 size, float corner) => Panel(name, size, Palette.Cream, Palette.Sand, Color.Hex("#C9B48A"), corner);

    /// <summary>
    /// The first layer has square corners and fills the sprite, so no edge is left bare. The three
    /// faint ellipses are radii and centres: the first spans x from -1.7 to 0.1, so it bleeds off
    /// the left side instead of showing as a whole oval.
    /// </summary>
    public static Sprite Background(string name, Color top, Color bottom) => new("ui-bg-" + name, new Vector2(1080, 1920), new[]
    {
        new SpriteLayer(Shape.RoundRect(new Vector2(1, 1), 0), Paint.Linear(bottom, top)),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.9f, 0.5f), new Vector2(-0.8f, 0.75f)), Paint.Solid(Color.White.WithAlpha(0.07f)), Softness: 0.4f),
        new SpriteLayer(Shape.Ellipse(new Vector2(1.1f, 0.45f), new Vector2(0.9f, -0.85f)), Paint.Solid(Palette.Mint.WithAlpha(0.12f)), Softness: 0.45f),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.5f, 0.28f), new Vector2(0.7f, 0.25f)), Paint.Solid(Color.White.WithAlpha(0.05f)), Softness: 0.3f),
    }, 512);

    /// <summary>
    /// The gradient's centre and the glint both sit above the middle and to the left, so they
    /// suggest one light; move them together.
    /// </summary>
    public static Sprite Disc(string name, Color inner, Color outer, Color outline) => new("ui-disc-" + name, new Vector2(160, 160), new[]
    {
        new SpriteLayer(Shape.Circle(0.92f), Paint.Radial(inner, outer, new Vector2(-0.3f, 0.35f), 1.5f), outline, 0.12f),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.45f, 0.25f), new Vector2(-0.2f, 0.5f)), Paint.Solid(Color.White.WithAlpha(0.35f)), Softness: 0.2f),
    });

    /// <summary>
    /// Both strokes share the point (-0.15, -0.45), which closes the elbow; change it in both.
    /// </summary>
    public static readonly Sprite Tick = new("ui-tick", new Vector2(120, 120), new[]
    {
        new SpriteLayer(Shape.Segment(new Vector2(-0.55f, 0.02f), new Vector2(-0.15f, -0.45f), 0.32f), Paint.Solid(Color.White)),
        new SpriteLayer(Shape.Segment(new Vector2(-0.15f, -0.45f), new Vector2(0.6f, 0.5f), 0.32f), Paint.Solid(Color.White)),
    });

    /// <summary>
    /// Has the size and stroke width of the tick, so either can take the other's place without a
    /// jump.
    /// </summary>
    public static readonly Sprite Cross = new("ui-cross", new Vector2(120, 120), new[]
    {
        new SpriteLayer(Shape.Segment(new Vector2(-0.5f, -0.5f), new Vector2(0.5f, 0.5f), 0.32f), Paint.Solid(Color.White)),
        new SpriteLayer(Shape.Segment(new Vector2(-0.5f, 0.5f), new Vector2(0.5f, -0.5f), 0.32f), Paint.Solid(Color.White)),
    });

    /// <summary>
    /// The halo comes first so that the star's thin arms, reaching 0.95, stay crisp over it.
    /// </summary>
    public static readonly Sprite Sparkle = new("ui-sparkle", new Vector2(90, 90), new[]
    {
        new SpriteLayer(Shape.Circle(0.7f), Paint.Solid(Palette.Sun.WithAlpha(0.35f)), Softness: 0.5f),
        new SpriteLayer(Shape.Star(4, 0.95f, 0.25f), Paint.Radial(Color.White, Palette.Sun, Vector2.Zero, 0.9f)),
    });

    /// <summary>
    /// Its gradient is off-centre to the upper left, as on the discs.
    /// </summary>
    public static readonly Sprite Star = new("ui-star", new Vector2(220, 220), new[]
    {
        new SpriteLayer(Shape.Circle(0.8f), Paint.Solid(Palette.Sun.WithAlpha(0.4f)), Softness: 0.45f),
        new SpriteLayer(Shape.Star(5, 0.92f, 0.42f), Paint.Radial(Color.Hex("#FFF1B8"), Palette.SunDark, new Vector2(-0.2f, 0.3f), 1.3f), Color.Hex("#9C6500"), 0.07f),
    }, 256);

    /// <summary>A leaf, pointing up, for the corners of the screens.</summary>
    public static readonly Sprite Leaf = new("ui-leaf", new Vector2(200, 200), new[]
    {
        new SpriteLayer(Shape.Ellipse(new Vector2(0.5f, 0.92f)), Paint.Linear(Palette.LeafDark, Palette.Leaf, 60f), Palette.LeafDark, 0.05f),
        new SpriteLayer(Shape.Segment(new Vector2(0, -0.85f), new Vector2(0, 0.7f), 0.06f), Paint.Solid(Palette.Mint.WithAlpha(0.8f))),
    });

    /// <summary>
    /// Angle 0 runs the gradient along the width, unlike the bottom-to-top default. The height must
    /// not be zero, as it divides the width.
    /// </summary>
    public static Sprite Bar(string name, Vector2 size, Color from, Color to) => new("ui-bar-" + name, size, new[]
    {
        new SpriteLayer(new RoundBox(size.X / size.Y, 0.06f, 0.9f), Paint.Linear(from, to, 0f)),
    }, 512);
}
