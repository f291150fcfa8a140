/*
 * Draws the booster bubbles and serves them from two tables: `placed` for boosters that belong to
 * a level and `bought` for those the player fires. The tables number their kinds differently, so
 * an index for one must not be used with the other. The builders share one pattern: a glossy body,
 * the mark on it, then the shine. `Arrows` and `Rainbow` serve both tables, with other colours or
 * another pattern.
 */
namespace EcoArcade.Module.Bubbles.Art;

/// <summary>The boosters placed in levels, the player's bought booster bubbles and the energy bubble.</summary>
static class BoosterArt
{
    static readonly Sprite[] placed =
    {
        Bomb("bubble-booster-bomb", Color.Hex("#4A4F5C"), Color.Hex("#0E1015")),
        Arrows("bubble-booster-horizontal", Color.Hex("#6FD3FF"), Color.Hex("#0E5E9E")),
        Rainbow("bubble-booster-color", wedges: true),
    };

    /// <summary>
    /// The null holds place 0, the super aim, so that the other boosters sit at their own numbers.
    /// </summary>
    static readonly Sprite[] bought =
    {
        null,
        Rainbow("bubble-bought-rainbow", wedges: false),
        Arrows("bubble-bought-horizontal", Color.Hex("#FFD36B"), Color.Hex("#C25A00")),
        CircleBomb(),
    };

    /// <summary>
    /// An unknown number gives the bomb, so the caller gets a sprite for any input.
    /// </summary>
    public static Sprite For(int booster) => placed[booster >= 0 && booster < placed.Length ? booster : 0];

    /// <summary>
    /// Unlike `For`, this answers null for 0 and for anything out of range, such as -1 or 4, so
    /// callers have to allow for no sprite.
    /// </summary>
    public static Sprite Purchasable(int booster) => booster > 0 && booster < bought.Length ? bought[booster] : null;

    public static readonly Sprite Energy = MakeEnergy();

    static Sprite Bomb(string name, Color light, Color dark)
    {
        var layers = Glossy.Body(light, dark, Color.Hex("#05060A"));
        // Inserted at index 1, not added, so that the neck lies behind the later body layers and
        // only its upper part shows. The fuse and spark are added at the end and lie in front.
        layers.Insert(1, new(Shape.RoundRect(new Vector2(0.2f, 0.14f), 0.04f, new Vector2(0.36f, 0.7f)), Paint.Linear(Color.Hex("#8A93A3"), Color.Hex("#D8DEE8"), 0), Color.Hex("#262A33"), 0.04f));
        layers.Add(new(Shape.Segment(new(0.42f, 0.8f), new(0.62f, 0.95f), 0.07f), Color.Hex("#C8A26A")));
        layers.Add(new(Shape.Circle(0.2f, new Vector2(0.68f, 0.96f)), Color.Hex("#FFB23D").WithAlpha(0.8f), Softness: 0.15f));
        layers.Add(new(Shape.Star(6, 0.14f, 0.05f, 10, new Vector2(0.68f, 0.96f)), Color.Hex("#FFF3B0")));
        Glossy.Shine(layers);
        return Glossy.Make(name, layers);
    }

    static Sprite CircleBomb()
    {
        var layers = Glossy.Body(Color.Hex("#FF8A7A"), Color.Hex("#8E1420"), Color.Hex("#4A060C"));
        layers.Add(new(Shape.Ring(0.5f, 0.08f), Color.Hex("#FFE1A8")));
        layers.Add(new(Shape.Ring(0.26f, 0.07f), Color.Hex("#FFE1A8").WithAlpha(0.85f)));
        layers.Add(new(Shape.Circle(0.1f), Color.White));
        Glossy.Shine(layers);
        return Glossy.Make("bubble-bought-circle", layers);
    }

    static Sprite Arrows(string name, Color light, Color dark)
    {
        var layers = Glossy.Body(light, dark, dark.Scaled(0.5f));
        foreach (float side in new[] { -1f, 1f })
        {
            // Mirrors the points through `side`, so one outline gives both arrows: the tip at x
            // 0.74 becomes -0.74 on the left.
            Vector2 P(float x, float y) => new(x * side, y);
            var arrow = Shape.Polygon(P(0.74f, 0), P(0.3f, 0.38f), P(0.3f, 0.14f), P(0.06f, 0.14f), P(0.06f, -0.14f), P(0.3f, -0.14f), P(0.3f, -0.38f));
            layers.Add(new(arrow, Color.White, dark.Scaled(0.6f), 0.05f, 0.01f));
        }
        Glossy.Shine(layers);
        return Glossy.Make(name, layers);
    }

    /// <summary>All ten bubble colours round one orb: wedges for the level's colour bomb, bands for the bought
    /// rainbow bubble.</summary>
    static Sprite Rainbow(string name, bool wedges)
    {
        var layers = Glossy.Body(Color.Hex("#FFFFFF"), Color.Hex("#8C7BB8"), Color.Hex("#3B2F63"));
        // Palette numbers in drawing order: red, orange, yellow, green, blue, purple, pink. Black,
        // brown and white are left out. The length of this array sets the width of wedges and
        // bands alike.
        int[] order = { 7, 4, 9, 3, 1, 6, 5 };
        for (int i = 0; i < order.Length; i++)
        {
            var c = BubblePalette.Body(order[i]);
            Shape piece;
            if (wedges)
            {
                // Each wedge covers a seventh of the circle, about 51 degrees. Its rim is seven
                // points from `a0` to `a1` inclusive, so neighbouring wedges meet without a gap.
                float a0 = i * MathF.Tau / order.Length, a1 = (i + 1) * MathF.Tau / order.Length;
                var rim = Enumerable.Range(0, 7).Select(k => a0 + (a1 - a0) * k / 6f).Select(a => new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.8f);
                piece = Shape.Polygon(new[] { Vector2.Zero }.Concat(rim).ToArray());
            }
            else
            {
                // Bands are 1.6 / 7, about 0.229, high and stack down from 0.8: the first spans
                // 0.8 to 0.571, the last -0.571 to -0.8.
                float top = 0.8f - i * 1.6f / order.Length;
                // Two cuts make an intersection: the inner one is a large square with the band
                // missing, and taking that from the circle leaves only the part of the circle
                // inside the band.
                piece = Shape.Cut(Shape.Circle(0.8f), Shape.Cut(Shape.RoundRect(new Vector2(1.2f), 0), Shape.RoundRect(new Vector2(1f, 0.8f / order.Length), 0, new Vector2(0, top - 0.8f / order.Length))));
            }
            layers.Add(new(piece, c));
        }
        layers.Add(new(Shape.Circle(wedges ? 0.34f : 0.3f), Color.White.WithAlpha(0.75f), Softness: 0.3f));
        if (wedges) layers.Add(new(Shape.Star(4, 0.36f, 0.1f), Color.White, Softness: 0.02f));
        Glossy.Shine(layers);
        return Glossy.Make(name, layers);
    }

    static Sprite MakeEnergy()
    {
        var layers = Glossy.Body(Color.Hex("#B8FFF4"), Color.Hex("#0F8C9A"), Color.Hex("#075560"));
        layers.Add(new(Shape.Circle(0.6f), Color.Hex("#E6FFFB").WithAlpha(0.5f), Softness: 0.5f));
        // Six points zigzag round a lightning bolt, so their order matters.
        layers.Add(new(Shape.Polygon(new(0.12f, 0.62f), new(-0.3f, -0.02f), new(-0.02f, -0.02f), new(-0.14f, -0.62f), new(0.32f, 0.08f), new(0.04f, 0.08f)), Color.White, Color.Hex("#0B6E7A"), 0.05f));
        Glossy.Shine(layers);
        return Glossy.Make("bubble-energy", layers);
    }
}
