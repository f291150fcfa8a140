/*
 * Draws the three items a level lets the player collect, each once as a picture inside a glass
 * bubble and once bare for falling. All six sprites are built when the class initialises and kept
 * in two arrays, so the accessors only look up an index. Both makers take their layers from Item,
 * which scales one drawing by k, so the two versions of a kind cannot drift apart. Layers paint in
 * list order, later ones on top, which is why shadows come first and highlights last.
 */
namespace EcoArcade.Module.Bubbles.Art;

/// <summary>Fish, oil drop and silicon chip, in a glass bubble on the grid and bare while they fall.</summary>
static class CollectableArt
{
    /// <summary>
    /// Position is the kind number, and Item must draw the kinds in this same order. The array has
    /// to stay above the sprite arrays: static fields initialise from top to bottom, and both
    /// makers read it for the sprite name.
    /// </summary>
    static readonly string[] names = { "fish", "oil", "silicio" };
    /// <summary>
    /// The count 3 is written out here and below, so a new kind needs a new name, a new count and a
    /// new case in Item.
    /// </summary>
    static readonly Sprite[] inBubble = Enumerable.Range(0, 3).Select(MakeInBubble).ToArray();
    static readonly Sprite[] falling = Enumerable.Range(0, 3).Select(MakeFalling).ToArray();

    /// <summary>
    /// Kinds outside the table fall back to the fish instead of throwing: with three names, 3 and
    /// -1 both give 0.
    /// </summary>
    static int Index(int kind) => kind >= 0 && kind < names.Length ? kind : 0;

    public static Sprite InBubble(int kind) => inBubble[Index(kind)];

    public static Sprite Falling(int kind) => falling[Index(kind)];

    static Sprite MakeInBubble(int kind)
    {
        var layers = Glossy.Glass();
        // At 0.64 the fish's farthest point, its tail at 0.88, comes to about 0.56 from the
        // centre, well inside the glass radius of 0.9.
        layers.AddRange(Item(kind, 0.64f));
        // Shine appends to the list, so it must follow the item for the gloss to lie over it as if
        // on the glass.
        Glossy.Shine(layers);
        return Glossy.Make("bubble-collectable-" + names[kind], layers);
    }

    static Sprite MakeFalling(int kind)
    {
        var layers = new List<SpriteLayer>();
        layers.AddRange(Item(kind, 1f));
        // The item fills this sprite at full scale, so although the sprite is 0.9 of a bubble's
        // size, the item shows about 1.4 times as large as in its bubble (0.9 / 0.64).
        return new Sprite("bubble-falling-" + names[kind], new Vector2(BubbleArt.Size * 0.9f), layers, 160);
    }

    static IEnumerable<SpriteLayer> Item(int kind, float k) => kind switch
    {
        1 => OilDrop(k),
        2 => Chip(k),
        _ => Fish(k),
    };

    /// <summary>
    /// Scales about the origin, so an item shrinks towards the sprite's centre and stays centred.
    /// </summary>
    static Vector2[] Scaled(float k, params Vector2[] pts) => pts.Select(p => p * k).ToArray();

    static IEnumerable<SpriteLayer> OilDrop(float k)
    {
        var drop = BubbleMarks.Drop(0.88f * k, new Vector2(0, -0.08f * k));
        yield return new(BubbleMarks.Drop(0.9f * k, new Vector2(0.04f * k, -0.14f * k)), BubblePalette.Shadow, Softness: 0.08f);
        // The outline width is not multiplied by k, so the small drop in the bubble has a
        // relatively heavier edge than the falling one. The fish and the chip work the same way.
        yield return new(drop, Paint.Radial(Color.Hex("#4A4458"), BubblePalette.Oil, new Vector2(-0.25f * k, 0.1f * k), 0.9f * k), Color.Hex("#050408"), 0.06f);
        // The rainbow film of oil: a few thin tinted arcs across the lower body.
        yield return new(Shape.Cut(Shape.Ellipse(new Vector2(0.46f, 0.22f) * k, new Vector2(0.04f, -0.36f) * k), Shape.Ellipse(new Vector2(0.44f, 0.2f) * k, new Vector2(0.04f, -0.28f) * k)),
            Paint.Linear(Color.Hex("#8E6BFF").WithAlpha(0.8f), Color.Hex("#3FE0C8").WithAlpha(0.8f), 0), Softness: 0.04f);
        // Cutting a slightly smaller, raised ellipse out of the first leaves a crescent at the
        // bottom. Before scaling, the outer edge reaches down to -0.68 and the inner one to -0.59,
        // so the film is 0.09 thick there and vanishes at the top.
        yield return new(Shape.Cut(Shape.Ellipse(new Vector2(0.38f, 0.18f) * k, new Vector2(0.06f, -0.5f) * k), Shape.Ellipse(new Vector2(0.36f, 0.16f) * k, new Vector2(0.06f, -0.43f) * k)),
            Paint.Linear(Color.Hex("#FFD05A").WithAlpha(0.7f), Color.Hex("#FF6FB3").WithAlpha(0.7f), 0), Softness: 0.04f);
        yield return new(Shape.Ellipse(new Vector2(0.1f, 0.26f) * k, new Vector2(-0.24f, 0.02f) * k), Color.White.WithAlpha(0.75f), Softness: 0.06f);
        yield return new(Shape.Circle(0.06f * k, new Vector2(-0.2f, 0.3f) * k), Color.White.WithAlpha(0.9f), Softness: 0.02f);
    }

    static IEnumerable<SpriteLayer> Fish(float k)
    {
        var body = Shape.Smooth(Scaled(k, new(-0.5f, 0), new(-0.1f, 0.42f), new(0.5f, 0.3f), new(0.78f, 0), new(0.5f, -0.3f), new(-0.1f, -0.42f)));
        var tail = Shape.Smooth(Scaled(k, new(-0.42f, 0), new(-0.88f, 0.42f), new(-0.78f, 0), new(-0.88f, -0.42f)));
        yield return new(Shape.Ellipse(new Vector2(0.8f, 0.45f) * k, new Vector2(0.02f, -0.08f) * k), BubblePalette.Shadow, Softness: 0.1f);
        // The tail goes under the body: it starts at x -0.42 while the body begins at -0.5, and
        // that overlap hides the joint.
        yield return new(tail, Paint.Linear(Color.Hex("#FFB347"), Color.Hex("#E0631B"), 0), Color.Hex("#8C3A0E"), 0.05f);
        yield return new(body, Paint.Linear(Color.Hex("#FFC56B"), Color.Hex("#F0742A"), 90), Color.Hex("#8C3A0E"), 0.05f);
        yield return new(Shape.Smooth(Scaled(k, new(-0.05f, 0.05f), new(0.12f, 0.2f), new(0.22f, -0.02f), new(0.08f, -0.16f))), Color.Hex("#FFE3B0").WithAlpha(0.8f));
        yield return new(Shape.Segment(new Vector2(-0.22f, 0.26f) * k, new Vector2(-0.22f, -0.26f) * k, 0.06f * k), Color.White.WithAlpha(0.55f));
        yield return new(Shape.Circle(0.1f * k, new Vector2(0.46f, 0.08f) * k), Color.White, Color.Hex("#3A2410"), 0.03f);
        // The pupil sits 0.02 ahead of the white's centre, so the fish looks the way it swims, to
        // the right.
        yield return new(Shape.Circle(0.05f * k, new Vector2(0.48f, 0.08f) * k), Color.Hex("#1B1B24"));
        yield return new(Shape.Ellipse(new Vector2(0.28f, 0.08f) * k, new Vector2(0.15f, 0.25f) * k), Color.White.WithAlpha(0.45f), Softness: 0.06f);
    }

    static IEnumerable<SpriteLayer> Chip(float k)
    {
        var face = Shape.RegularPolygon(6, 0.66f * k, 30);
        yield return new(Shape.RegularPolygon(6, 0.68f * k, 30, new Vector2(0.04f, -0.08f) * k), BubblePalette.Shadow, Softness: 0.08f);
        yield return new(face, Paint.Linear(Color.Hex("#E6EBF2").WithAlpha(0.88f), Color.Hex("#7D8794").WithAlpha(0.88f), 120), Color.Hex("#454D58"), 0.05f);
        // This and the next two triangles meet at the centre and span 60 degrees each with 60
        // degrees between them, so the bare gradient shows through as the other facets.
        yield return new(Shape.Polygon(Scaled(k, new(0, 0), new(0, 0.66f), new(0.57f, 0.33f))), Color.White.WithAlpha(0.4f));
        yield return new(Shape.Polygon(Scaled(k, new(0, 0), new(0.57f, -0.33f), new(0, -0.66f))), Color.Hex("#5A6370").WithAlpha(0.35f));
        yield return new(Shape.Polygon(Scaled(k, new(0, 0), new(-0.57f, -0.33f), new(-0.57f, 0.33f))), Color.Hex("#B9C3CF").WithAlpha(0.3f));
        yield return new(Shape.RoundRect(new Vector2(0.2f, 0.2f) * k, 0.03f * k), Color.Hex("#3C4450").WithAlpha(0.75f), Color.Hex("#C8D0DA"), 0.03f);
        yield return new(Shape.Star(4, 0.16f * k, 0.04f * k, 0, new Vector2(-0.28f, 0.34f) * k), Color.White, Softness: 0.02f);
    }
}
