namespace EcoArcade.Module.Match3;

/// <summary>Glossy round dots in their kind's colour with the kind's symbol, and the four bomb markers.</summary>
public static class DotArt
{
    public const float DotSize = 0.88f;
    static readonly Dictionary<string, Sprite> dots = new();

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
        dots[kind] = sprite;
        return sprite;
    }

    public static readonly Sprite RowArrow = Arrow("garble-row-arrow", horizontal: true);
    public static readonly Sprite ColumnArrow = Arrow("garble-column-arrow", horizontal: false);

    static Sprite Arrow(string name, bool horizontal)
    {
        Vector2 P(float along, float across) => horizontal ? new Vector2(along, across) : new Vector2(across, along);
        var shape = Shape.Polygon(P(-1f, 0), P(-0.5f, 0.62f), P(-0.5f, 0.22f), P(0.5f, 0.22f), P(0.5f, 0.62f), P(1f, 0),
            P(0.5f, -0.62f), P(0.5f, -0.22f), P(-0.5f, -0.22f), P(-0.5f, -0.62f));
        var size = horizontal ? new Vector2(1.06f, 0.46f) : new Vector2(0.46f, 1.06f);
        return new Sprite(name, size, new[]
        {
            new SpriteLayer(shape, GarblePalette.Spark.WithAlpha(0.55f), Softness: 0.35f),
            new SpriteLayer(shape, Paint.Linear(Color.White, GarblePalette.Spark, horizontal ? 90 : 0), GarblePalette.Outline, 0.1f),
        }, 128);
    }

    public static readonly Sprite ColorBomb = MakeColorBomb();

    static Sprite MakeColorBomb()
    {
        var layers = new List<SpriteLayer>
        {
            new(Shape.Circle(0.92f, new Vector2(0.03f, -0.07f)), Color.Black.WithAlpha(0.4f), Softness: 0.12f),
            new(Shape.Circle(0.9f), Paint.Radial(Color.Hex("#5A4A86"), Color.Hex("#1A1230"), new Vector2(-0.25f, 0.3f), 1.4f), Color.Hex("#0B0716"), 0.06f),
        };
        string[] kinds = { "Red Dot", "Orange Dot", "Yellow Dot", "Green Dot", "Teal Dot", "Blue Dot", "Indigo Dot", "Salmon Dot" };
        for (int i = 0; i < kinds.Length; i++)
        {
            float a = i * MathF.Tau / kinds.Length + 0.3f;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.55f;
            layers.Add(new SpriteLayer(Shape.Circle(0.17f, at), Dot.ColorOf(kinds[i]), Color.White.WithAlpha(0.6f), 0.04f));
        }
        layers.Add(new SpriteLayer(Shape.Star(4, 0.42f, 0.12f), Color.White, Softness: 0.04f));
        layers.Add(new SpriteLayer(Shape.Circle(0.3f), Color.White.WithAlpha(0.35f), Softness: 0.4f));
        layers.Add(new SpriteLayer(Shape.Ellipse(new Vector2(0.38f, 0.18f), new Vector2(-0.22f, 0.52f)), Color.White.WithAlpha(0.4f), Softness: 0.25f));
        return new Sprite("garble-color-bomb", new Vector2(0.94f), layers, 160);
    }

    /// <summary>Four hot corner brackets round the dot: the three-by-three reach of an area bomb, unlike the round hint.</summary>
    public static readonly Sprite AreaMarker = MakeAreaMarker();

    static Sprite MakeAreaMarker()
    {
        var hot = Color.Hex("#FF6A3D");
        var layers = new List<SpriteLayer> { new(Shape.Ring(0.9f, 0.22f), hot.WithAlpha(0.45f), Softness: 0.3f) };
        foreach (var (sx, sy) in new[] { (1, 1), (-1, 1), (-1, -1), (1, -1) })
        {
            Vector2 P(float x, float y) => new(x * sx, y * sy);
            var bracket = Shape.Polygon(P(0.96f, 0.96f), P(0.4f, 0.96f), P(0.4f, 0.76f), P(0.76f, 0.76f), P(0.76f, 0.4f), P(0.96f, 0.4f));
            layers.Add(new SpriteLayer(bracket, hot.WithAlpha(0.6f), Softness: 0.2f));
            layers.Add(new SpriteLayer(bracket, Paint.Linear(Color.White, Color.Hex("#FFC27A")), GarblePalette.Outline, 0.05f));
        }
        return new Sprite("garble-area-marker", new Vector2(1.04f), layers, 128);
    }
}
