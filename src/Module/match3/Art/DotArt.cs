using System.Collections.Concurrent;

namespace EcoArcade.Module.Match3;

/// <summary>Glossy round dots in their kind's colour with the kind's symbol, and the four bomb markers, which leave
/// the dot under them in sight.</summary>
public static class DotArt
{
    public const float DotSize = 0.88f;
    // Filled on first use by whichever runtime's thread asks first; the first one made is the one kept.
    static readonly ConcurrentDictionary<string, Sprite> dots = new();

    public static Sprite For(string kind)
    {
        if (dots.TryGetValue(kind, out var sprite)) return sprite;
        var c = Dot.ColorOf(kind);
        var light = Color.Lerp(c, Color.White, 0.35f);
        var dark = c.Scaled(0.55f);
        sprite = new Sprite("garble-dot-" + kind, new Vector2(DotSize), new[]
        {
            new SpriteLayer(Shape.Circle(0.9f, new Vector2(0.03f, -0.07f)), Color.Black.WithAlpha(0.35f), Softness: 0.12f),
            new SpriteLayer(Shape.Circle(0.86f), Paint.Radial(light, dark, new Vector2(-0.3f, 0.35f), 1.45f), dark.Scaled(0.8f), 0.06f),
            new SpriteLayer(Shape.Ring(0.7f, 0.05f, new Vector2(0.02f, -0.04f)), Color.White.WithAlpha(0.12f), Softness: 0.08f),
            new SpriteLayer(DotSymbols.For(kind), Color.White.WithAlpha(0.9f), dark.WithAlpha(0.75f), 0.07f, 0.02f),
            new SpriteLayer(Shape.Ellipse(new Vector2(0.4f, 0.2f), new Vector2(-0.22f, 0.5f)), Color.White.WithAlpha(0.5f), Softness: 0.25f),
        }, 160);
        return dots.GetOrAdd(kind, sprite);
    }

    public static readonly Sprite RowArrow = Stripes("garble-row-stripes", horizontal: true);
    public static readonly Sprite ColumnArrow = Stripes("garble-column-stripes", horizontal: false);

    /// <summary>A bright band through the dot along its bomb's line, stripes on its edges kept inside the rim and a
    /// bold head at each end: at a glance a blast line, not a frame, with the dot's colour and symbol showing
    /// through.</summary>
    static Sprite Stripes(string name, bool horizontal)
    {
        Vector2 P(float along, float across) => horizontal ? new Vector2(along, across) : new Vector2(across, along);
        var outline = GarblePalette.Outline.WithAlpha(0.85f);
        var layers = new List<SpriteLayer>
        {
            new(Shape.Segment(P(-0.7f, 0), P(0.7f, 0), 0.22f), GarblePalette.Spark.WithAlpha(0.5f), Softness: 0.3f),
        };
        foreach (float across in new[] { -0.34f, 0.34f })
            layers.Add(new SpriteLayer(Shape.Segment(P(-0.6f, across), P(0.6f, across), 0.07f), Color.White.WithAlpha(0.9f), Softness: 0.1f));
        foreach (float end in new[] { -1f, 1f })
            layers.Add(new SpriteLayer(Shape.Polygon(P(end * 1f, 0), P(end * 0.62f, 0.42f), P(end * 0.62f, -0.42f)), GarblePalette.Spark, outline, 0.04f));
        return new Sprite(name, new Vector2(1.02f), layers, 128);
    }

    public static readonly Sprite ColorBomb = MakeColorBomb();

    static Sprite MakeColorBomb()
    {
        var layers = new List<SpriteLayer>
        {
            new(Shape.Circle(0.92f, new Vector2(0.03f, -0.07f)), Color.Black.WithAlpha(0.4f), Softness: 0.12f),
            new(Shape.Circle(0.9f), Paint.Radial(Color.White, Color.Hex("#B48CFF"), new Vector2(-0.25f, 0.3f), 1.4f), Color.Hex("#3A2A66"), 0.06f),
        };
        string[] kinds = { "Red Dot", "Orange Dot", "Yellow Dot", "Green Dot", "Teal Dot", "Blue Dot", "Indigo Dot", "Salmon Dot" };
        for (int i = 0; i < kinds.Length; i++)
        {
            // The eight blobs sit 45 degrees apart, turned by 0.3 radians: i = 2 gives about 107
            // degrees, the point (-0.16, 0.53). Neighbouring centres are about 0.42 apart, less
            // than two radii of 0.3, so the colours overlap into a ring.
            float a = i * MathF.Tau / kinds.Length + 0.3f;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.55f;
            layers.Add(new SpriteLayer(Shape.Circle(0.3f, at), Dot.ColorOf(kinds[i]), Softness: 0.35f));
        }
        layers.Add(new SpriteLayer(Shape.Star(4, 0.42f, 0.12f), Color.White, Softness: 0.04f));
        layers.Add(new SpriteLayer(Shape.Circle(0.3f), Color.White.WithAlpha(0.35f), Softness: 0.4f));
        layers.Add(new SpriteLayer(Shape.Ellipse(new Vector2(0.38f, 0.18f), new Vector2(-0.22f, 0.52f)), Color.White.WithAlpha(0.4f), Softness: 0.25f));
        return new Sprite("garble-color-bomb", new Vector2(0.94f), layers, 160);
    }

    /// <summary>A hot glow round the dot and a bright rim: the dot burns, its colour and symbol untouched.</summary>
    public static readonly Sprite AreaMarker = new("garble-area-glow", new Vector2(1.1f), new[]
    {
        new SpriteLayer(Shape.Ring(0.86f, 0.26f), Color.Hex("#FF6A3D").WithAlpha(0.7f), Softness: 0.5f),
        new SpriteLayer(Shape.Ring(0.8f, 0.05f), Color.Hex("#FFD27A"), Softness: 0.15f),
    }, 128);
}
