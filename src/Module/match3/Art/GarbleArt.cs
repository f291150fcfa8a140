namespace EcoArcade.Module.Match3;

/// <summary>The match-three scene's pictures besides the dots: tiles, frame, backdrop, effects and the HUD.</summary>
public static class GarbleArt
{
    public static readonly Sprite Tile = new("garble-tile", new Vector2(0.96f), new[]
    {
        new SpriteLayer(Shape.RoundRect(new Vector2(0.94f), 0.24f), Paint.Linear(GarblePalette.TileBottom, GarblePalette.TileTop), GarblePalette.TileEdge, 0.035f),
        new SpriteLayer(Shape.RoundRect(new Vector2(0.8f, 0.3f), 0.2f, new Vector2(0, 0.55f)), Color.White.WithAlpha(0.05f), Softness: 0.2f),
    }, 64);

    /// <summary>The dark board under the tiles, a cell's fifth wider than the board on every side.</summary>
    public static Sprite Frame(int width, int height)
    {
        var size = new Vector2(width + 0.4f, height + 0.4f);
        float corner = 0.5f / MathF.Max(size.X, size.Y) * 2;
        return new Sprite($"garble-frame-{width}x{height}", size, new[]
        {
            new SpriteLayer(Shape.RoundRect(new Vector2(1f), corner), GarblePalette.Outline.WithAlpha(0.6f), Softness: 0.04f),
            new SpriteLayer(Shape.RoundRect(new Vector2(0.985f), corner), GarblePalette.Frame.WithAlpha(0.92f), GarblePalette.FrameEdge, 0.012f),
        }, 512);
    }

    /// <summary>A size rounded to one of 8 steps per doubling. Sprites sized by the window are made at these sizes
    /// and shown stretched, so a window being dragged does not make a picture for every pixel it passes.</summary>
    public static Vector2 Bucket(Vector2 size) => new(Bucket(size.X), Bucket(size.Y));

    static float Bucket(float side) => MathF.Pow(2, MathF.Round(MathF.Log2(MathF.Max(side, 1e-3f)) * 8) / 8);

    /// <summary>The sky behind everything: a soft vertical gradient with a few blurred lights; made at the
    /// <see cref="Bucket(Vector2)"/> of the size it is shown at.</summary>
    public static Sprite Backdrop(Vector2 shownSize)
    {
        var size = Bucket(shownSize);
        return new Sprite($"garble-backdrop-{size.X:0.000}x{size.Y:0.000}", size, new[]
        {
            new SpriteLayer(Shape.RoundRect(new Vector2(1.2f), 0), Paint.Linear(GarblePalette.SkyBottom, GarblePalette.SkyTop)),
            new SpriteLayer(Shape.Ellipse(new Vector2(0.8f, 0.35f), new Vector2(-0.5f, 0.75f)), GarblePalette.Glow.WithAlpha(0.22f), Softness: 0.9f),
            new SpriteLayer(Shape.Ellipse(new Vector2(0.7f, 0.3f), new Vector2(0.7f, -0.55f)), GarblePalette.Glow.WithAlpha(0.14f), Softness: 0.9f),
            new SpriteLayer(Shape.Ellipse(new Vector2(0.5f, 0.25f), new Vector2(-0.6f, -0.9f)), GarblePalette.Gold.WithAlpha(0.06f), Softness: 0.8f),
        }, 256);
    }

    public static readonly Sprite HintRing = new("garble-hint-ring", new Vector2(1.15f), new[]
    {
        new SpriteLayer(Shape.Ring(0.82f, 0.26f), GarblePalette.Spark.WithAlpha(0.5f), Softness: 0.35f),
        new SpriteLayer(Shape.Ring(0.82f, 0.08f), Color.White.WithAlpha(0.95f)),
    }, 128);

    public static readonly Sprite Orb = new("garble-orb", new Vector2(0.9f), new[]
    {
        new SpriteLayer(Shape.Circle(0.95f), Color.Hex("#9FE8FF").WithAlpha(0.55f), Softness: 0.8f),
        new SpriteLayer(Shape.Circle(0.38f), Color.White, Softness: 0.15f),
    }, 96);

    /// <summary>One cell tall and one long: stretched along the row or column a bomb clears.</summary>
    public static readonly Sprite Beam = new("garble-beam", new Vector2(1f, 1f), new[]
    {
        new SpriteLayer(Shape.RoundRect(new Vector2(1f, 0.9f), 0.9f), GarblePalette.Spark.WithAlpha(0.45f), Softness: 0.7f),
        new SpriteLayer(Shape.RoundRect(new Vector2(0.98f, 0.3f), 0.9f), Color.White, Softness: 0.35f),
    }, 128);

    public static readonly Sprite Shockwave = new("garble-shockwave", new Vector2(1f), new[]
    {
        new SpriteLayer(Shape.Ring(0.8f, 0.3f), GarblePalette.Gold.WithAlpha(0.5f), Softness: 0.4f),
        new SpriteLayer(Shape.Ring(0.8f, 0.08f), GarblePalette.Spark),
    }, 192);

    public static readonly Sprite Flash = new("garble-flash", new Vector2(1f), new[]
    {
        new SpriteLayer(Shape.Circle(0.95f), Color.White.WithAlpha(0.8f), Softness: 0.9f),
    }, 64);

    /// <summary>The HUD banner, hanging from the top of the screen with rounded lower corners; made at the
    /// <see cref="Bucket(Vector2)"/> of the size it is shown at.</summary>
    public static Sprite Banner(Vector2 shownSize)
    {
        var size = Bucket(shownSize);
        float corner = 44f / size.Y * 2;
        return new Sprite($"garble-banner-{size.X:0}x{size.Y:0}", size, new[]
        {
            new SpriteLayer(Shape.RoundRect(new Vector2(1f), corner), GarblePalette.Outline, Softness: 0.02f),
            new SpriteLayer(Shape.RoundRect(new Vector2(0.99f, 0.975f), corner * 0.95f, new Vector2(0, 0.012f)),
                Paint.Linear(Color.Hex("#163247"), GarblePalette.Frame), GarblePalette.PanelEdge, 0.01f),
            new SpriteLayer(Shape.RoundRect(new Vector2(0.9f, 0.2f), 0.15f, new Vector2(0, 0.72f)), Color.White.WithAlpha(0.04f), Softness: 0.3f),
        }, 512);
    }

    public static readonly Sprite BarBack = new("garble-bar-back", new Vector2(900, 44), new[]
    {
        new SpriteLayer(Shape.RoundRect(new Vector2(1f), 0.9f), Color.Hex("#06121B"), GarblePalette.PanelEdge.WithAlpha(0.7f), 0.08f),
    }, 512);

    public static readonly Sprite BarFill = new("garble-bar-fill", new Vector2(884, 30), new[]
    {
        new SpriteLayer(Shape.RoundRect(new Vector2(1f), 0.9f), Paint.Linear(GarblePalette.BarStart, GarblePalette.BarEnd, 0)),
        new SpriteLayer(Shape.RoundRect(new Vector2(0.98f, 0.3f), 0.3f, new Vector2(0, 0.45f)), Color.White.WithAlpha(0.35f), Softness: 0.3f),
    }, 512);
}
