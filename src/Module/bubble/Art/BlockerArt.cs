/*
 * Draws the four blocker bubbles from vector layers and hands them out by kind number. All four
 * sprites are built once, when the static array is initialised, and `For` only indexes that array.
 * Each builder lists its layers from back to front, shadow or body first and details later, so the
 * order of the `Add` calls is part of the picture. Iron, void and sticky also go through
 * `Glossy.Shine` just before `Glossy.Make`; stone does not.
 */
namespace EcoArcade.Module.Bubbles.Art;

/// <summary>Stone, iron, void and sticky blockers (order of <see cref="BubbleArt"/>).</summary>
static class BlockerArt
{
    /// <summary>
    /// The position is the blocker's kind number, so a new kind goes at the end and a reorder
    /// changes what the grid shows.
    /// </summary>
    static readonly Sprite[] sprites = { Stone(), Iron(), Void(), Sticky() };

    /// <summary>
    /// Out-of-range kinds give stone: both -1 and 4 land on index 0.
    /// </summary>
    public static Sprite For(int blocker) => sprites[blocker >= 0 && blocker < sprites.Length ? blocker : 0];

    static Sprite Stone()
    {
        // Corner points in order round the outline. The shadow reuses them, moved by (0.03,
        // -0.07), so a change to the rock reshapes its shadow too.
        Vector2[] rock = { new(-0.86f, -0.2f), new(-0.6f, 0.55f), new(-0.05f, 0.88f), new(0.6f, 0.66f), new(0.9f, 0.05f), new(0.62f, -0.7f), new(-0.1f, -0.9f), new(-0.7f, -0.66f) };
        var layers = new List<SpriteLayer>
        {
            new(Shape.Smooth(rock.Select(p => p + new Vector2(0.03f, -0.07f)).ToArray()), BubblePalette.Shadow, Softness: 0.1f),
            new(Shape.Smooth(rock), Paint.Radial(Color.Hex("#B9BDC2"), Color.Hex("#5C6168"), new Vector2(-0.3f, 0.4f), 1.6f), Color.Hex("#3A3E44"), 0.07f),
            new(Shape.Smooth(new(-0.5f, 0.3f), new(0, 0.62f), new(0.45f, 0.45f), new(0.1f, 0.2f)), Color.White.WithAlpha(0.16f), Softness: 0.1f),
            new(Shape.Segment(new(-0.2f, 0.5f), new(0.05f, 0.05f), 0.05f), Color.Hex("#474B52")),
            new(Shape.Segment(new(0.05f, 0.05f), new(-0.15f, -0.4f), 0.05f), Color.Hex("#474B52")),
            new(Shape.Segment(new(0.05f, 0.05f), new(0.5f, -0.15f), 0.04f), Color.Hex("#474B52")),
        };
        // Each tuple is a pit's centre x and y, then its radius.
        foreach (var (x, y, r) in new[] { (-0.5f, -0.3f, 0.08f), (0.45f, 0.3f, 0.06f), (0.3f, -0.55f, 0.07f), (-0.55f, 0.15f, 0.05f) })
            layers.Add(new(Shape.Circle(r, new Vector2(x, y)), Color.Hex("#6E737A"), Softness: 0.02f));
        return Glossy.Make("bubble-blocker-stone", layers);
    }

    static Sprite Iron()
    {
        var layers = Glossy.Body(Color.Hex("#E4EAF0"), Color.Hex("#5B6675"), Color.Hex("#2E3540"));
        layers.Add(new(Shape.Ring(0.62f, 0.1f), Paint.Linear(Color.Hex("#6F7B8A"), Color.Hex("#C9D2DC"), 60), Color.Hex("#3E4855"), 0.025f));
        layers.Add(new(Shape.RoundRect(new Vector2(0.5f, 0.13f), 0.05f), Paint.Linear(Color.Hex("#7C8796"), Color.Hex("#D2DAE3")), Color.Hex("#3E4855"), 0.03f));
        for (int i = 0; i < 6; i++)
        {
            // Six rivets 60 degrees apart, turned by 30 degrees so that none lies on the
            // horizontal axis: they stand at 30, 90, 150 degrees and so on. The distance 0.62
            // equals the ring's radius above, which keeps them centred on the ring.
            float a = i * MathF.Tau / 6 + MathF.PI / 6;
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.62f;
            // The highlight's centre is given relative to `at`, so each rivet is lit from the same
            // side wherever it stands on the ring.
            layers.Add(new(Shape.Circle(0.09f, at), Paint.Radial(Color.White, Color.Hex("#6B7685"), at + new Vector2(-0.03f, 0.04f), 0.12f), Color.Hex("#333B46"), 0.025f));
        }
        Glossy.Shine(layers);
        return Glossy.Make("bubble-blocker-iron", layers);
    }

    static Sprite Void()
    {
        var layers = Glossy.Body(Color.Hex("#5B3D8C"), Color.Hex("#0D0716"), Color.Hex("#B78CFF"));
        // Three arms, each turned a third of a circle from the last. The black core is added
        // afterwards so that it covers their inner ends.
        for (int arm = 0; arm < 3; arm++) layers.Add(new(SpiralArm(arm * MathF.Tau / 3), Color.Hex("#B48CFF").WithAlpha(0.55f), Softness: 0.05f));
        layers.Add(new(Shape.Circle(0.22f), Color.Black, Softness: 0.12f));
        layers.Add(new(Shape.Ring(0.84f, 0.08f), Color.Hex("#C9A8FF").WithAlpha(0.35f), Softness: 0.1f));
        Glossy.Shine(layers);
        return Glossy.Make("bubble-blocker-void", layers);
    }

    /// <summary>A band that winds inward: the outer edge out, the inner edge back.</summary>
    static Shape SpiralArm(float turn)
    {
        const int n = 18;
        var outer = new List<Vector2>();
        var inner = new List<Vector2>();
        for (int i = 0; i <= n; i++)
        {
            // `t` runs from 0 at the rim to 1 near the centre while the arm turns 2.6 radians,
            // about 149 degrees. At t = 0 the middle radius is 0.8 and the half width 0.15, so the
            // band spans 0.65 to 0.95; at t = 1 they are 0.2 and 0.02, so it spans 0.18 to 0.22.
            float t = i / (float)n;
            float a = turn + t * 2.6f;
            float r = 0.8f - 0.6f * t;
            float w = 0.13f * (1 - t) + 0.02f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            outer.Add(dir * (r + w));
            inner.Add(dir * (r - w));
        }
        // The outer edge ends near the centre, so the inner edge has to start there; without the
        // reversal the outline would cross itself. The 19 samples on each edge make a polygon of
        // 38 points.
        inner.Reverse();
        return Shape.Polygon(outer.Concat(inner).ToArray());
    }

    static Sprite Sticky()
    {
        // One closed outline, in order: the first row is the rounded top, and the second runs back
        // along the bottom, where the points at y -0.9, -0.98 and -0.76 are the drips.
        Vector2[] slime =
        {
            new(-0.88f, 0.1f), new(-0.62f, 0.66f), new(0, 0.9f), new(0.62f, 0.66f), new(0.88f, 0.05f), new(0.7f, -0.45f),
            new(0.58f, -0.9f), new(0.42f, -0.5f), new(0.1f, -0.62f), new(-0.05f, -0.98f), new(-0.22f, -0.6f), new(-0.55f, -0.5f), new(-0.68f, -0.76f), new(-0.8f, -0.38f),
        };
        var layers = new List<SpriteLayer>
        {
            new(Shape.Smooth(slime.Select(p => p + new Vector2(0.03f, -0.06f)).ToArray()), BubblePalette.Shadow, Softness: 0.08f),
            new(Shape.Smooth(slime), Paint.Radial(Color.Hex("#C6F36A"), Color.Hex("#3D8F1E"), new Vector2(-0.3f, 0.4f), 1.6f), Color.Hex("#24600F"), 0.07f),
            new(Shape.Circle(0.14f, new Vector2(0.3f, 0.05f)), Color.Hex("#E5FFB0").WithAlpha(0.45f), Color.Hex("#F5FFE0").WithAlpha(0.7f), 0.03f),
            new(Shape.Circle(0.08f, new Vector2(-0.25f, -0.25f)), Color.Hex("#E5FFB0").WithAlpha(0.45f), Color.Hex("#F5FFE0").WithAlpha(0.7f), 0.025f),
            new(Shape.Circle(0.06f, new Vector2(0.1f, 0.42f)), Color.Hex("#E5FFB0").WithAlpha(0.45f), Color.Hex("#F5FFE0").WithAlpha(0.7f), 0.02f),
        };
        Glossy.Shine(layers);
        return Glossy.Make("bubble-blocker-sticky", layers);
    }
}
