/*
 * Holds the sprites drawn round the bubble grid, each built once as a static field from layers
 * listed back to front. Sizes are in world units, and the leaf pieces are fractions of
 * `BubbleArt.Size`, so they follow a change of the bubble size. `TopLine` repeats its width over
 * height, 8 / 0.22 or about 36.4, in its bars, so those two numbers must be changed together
 * wherever they appear.
 */
namespace EcoArcade.Module.Bubbles.Art;

/// <summary>The world pictures round the grid: the line over the top row, the leaves on it and the aiming dots.</summary>
public static class BoardArt
{
    /// <summary>World units; scale its x to the grid's width.</summary>
    public static readonly Sprite TopLine = new("bubble-top-line", new Vector2(8f, 0.22f), new[]
    {
        new SpriteLayer(new RoundBar(8f / 0.22f, 0.1f, new Vector2(0, -0.25f)), Color.Black.WithAlpha(0.25f), Softness: 0.2f),
        new SpriteLayer(new RoundBar(8f / 0.22f, 0.18f), Paint.Linear(Color.Hex("#2E8B57"), Color.Hex("#A8E6A1")), Color.Hex("#1E5E3A"), 0.18f),
        new SpriteLayer(new RoundBar(8f / 0.22f, 0.55f, new Vector2(0, 0.22f)), Color.White.WithAlpha(0.35f), Softness: 0.15f),
    }, 1024);

    /// <summary>The leaf above a top-row bubble; its mouth and tears are separate children that the leaf's
    /// reset restores.</summary>
    public static readonly Sprite Leaf = new("bubble-leaf", new Vector2(BubbleArt.Size * 0.95f), new[]
    {
        new SpriteLayer(LeafShape(new Vector2(0.03f, -0.06f)), BubblePalette.Shadow, Softness: 0.1f),
        new SpriteLayer(LeafShape(Vector2.Zero), Paint.Linear(BubblePalette.LeafDark, Color.Hex("#9BE37E"), 70), Color.Hex("#1F5E22"), 0.06f),
        new SpriteLayer(Shape.Segment(new(-0.02f, -0.82f), new(0.06f, 0.62f), 0.05f), Color.Hex("#D8F7C0").WithAlpha(0.85f)),
        new SpriteLayer(Shape.Segment(new(0.02f, -0.2f), new(-0.34f, 0.12f), 0.035f), Color.Hex("#D8F7C0").WithAlpha(0.6f)),
        new SpriteLayer(Shape.Segment(new(0.04f, 0.1f), new(0.36f, 0.4f), 0.035f), Color.Hex("#D8F7C0").WithAlpha(0.6f)),
        new SpriteLayer(Shape.Circle(0.1f, new Vector2(-0.2f, 0.0f)), Color.Hex("#143A16")),
        new SpriteLayer(Shape.Circle(0.1f, new Vector2(0.24f, 0.04f)), Color.Hex("#143A16")),
        new SpriteLayer(Shape.Circle(0.035f, new Vector2(-0.18f, 0.04f)), Color.White),
        new SpriteLayer(Shape.Circle(0.035f, new Vector2(0.26f, 0.08f)), Color.White),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.18f, 0.3f), new Vector2(-0.2f, 0.35f)), Color.White.WithAlpha(0.3f), Softness: 0.15f),
    }, 128);

    /// <summary>
    /// The mouth is what remains of a circle after a slightly larger one, set higher, is cut out of
    /// it. On the middle line the first spans y -0.4 to 1.0 and the second removes everything from
    /// 0.03 up, leaving a crescent 0.43 thick that narrows to a point at both ends.
    /// </summary>
    public static readonly Sprite LeafMouth = new("bubble-leaf-mouth", new Vector2(BubbleArt.Size * 0.3f), new[]
    {
        new SpriteLayer(Shape.Cut(Shape.Circle(0.7f, new Vector2(0, 0.3f)), Shape.Circle(0.72f, new Vector2(0, 0.75f))), Color.Hex("#143A16")),
    }, 48);

    /// <summary>
    /// Two equal drops mirrored about the middle, in a frame twice as wide as it is high: 0.432 by
    /// 0.216 world units at the present bubble size.
    /// </summary>
    public static readonly Sprite LeafTears = new("bubble-leaf-tears", new Vector2(BubbleArt.Size * 0.6f, BubbleArt.Size * 0.3f), new[]
    {
        new SpriteLayer(BubbleMarks.Drop(0.4f, new Vector2(-0.62f, -0.1f)), Color.Hex("#7FD4F5"), Color.White, 0.08f),
        new SpriteLayer(BubbleMarks.Drop(0.4f, new Vector2(0.62f, -0.1f)), Color.Hex("#7FD4F5"), Color.White, 0.08f),
    }, 64);

    /// <summary>
    /// Six points round the leaf from its tip, each moved by `o`. The shadow and the body both come
    /// from here, so they keep the same outline and differ only in offset.
    /// </summary>
    static Shape LeafShape(Vector2 o) => Shape.Smooth(
        o + new Vector2(0.04f, 0.95f), o + new Vector2(0.55f, 0.4f), o + new Vector2(0.5f, -0.35f), o + new Vector2(0, -0.9f),
        o + new Vector2(-0.5f, -0.35f), o + new Vector2(-0.52f, 0.4f));

    /// <summary>One aiming dot; the launcher sets each dot's alpha.</summary>
    public static readonly Sprite AimDot = new("bubble-aim-dot", new Vector2(0.2f), new[]
    {
        new SpriteLayer(Shape.Circle(0.95f), Color.White.WithAlpha(0.35f), Softness: 0.6f),
        new SpriteLayer(Shape.Circle(0.5f), Color.White, Color.Hex("#2A6F97"), 0.14f),
    }, 48);
}
