/*
 * Builds the sprites for the readouts and buttons round the bubble board, each a stack of vector
 * layers painted from back to front. All of them are made together when the class initialises,
 * which BubblePictures.MakeAhead triggers before the level opens. Some work in pairs that must
 * keep equal sizes to line up: the orb and its fill, the score bar and its fill, the lit and unlit
 * star. Shared colours come from BubblePalette and the drop shape from BubbleMarks, so a change
 * there shows here too.
 */
namespace EcoArcade.Module.Bubbles.Art;

/// <summary>The bubble screen's UI pictures, in canvas units of the 1080 x 1920 layout.</summary>
public static class HudArt
{
    /// <summary>
    /// Two half rings with arrowheads chase each other clockwise. The first cut removes the ring
    /// below y = -0.05 and leaves the blue upper arc, whose head points down on the right. The
    /// orange arc and head are the same points with both signs flipped, so any change to one half
    /// needs its mirror in the other.
    /// </summary>
    public static readonly Sprite SwapIcon = new("bubble-hud-swap", new Vector2(120), new[]
    {
        new SpriteLayer(Shape.Circle(0.92f), Paint.Radial(Color.Hex("#FFFFFF"), Color.Hex("#BFD9EE"), new Vector2(-0.3f, 0.4f), 1.5f), Color.Hex("#2A5D84"), 0.09f),
        new SpriteLayer(Shape.Cut(Shape.Ring(0.5f, 0.16f), Shape.Polygon(new(-1, -0.05f), new(1, -0.05f), new(1, -1), new(-1, -1))), Color.Hex("#2F7FE0")),
        new SpriteLayer(Shape.Polygon(new(0.3f, 0.05f), new(0.72f, 0.05f), new(0.51f, -0.26f)), Color.Hex("#2F7FE0")),
        new SpriteLayer(Shape.Cut(Shape.Ring(0.5f, 0.16f), Shape.Polygon(new(-1, 0.05f), new(1, 0.05f), new(1, 1), new(-1, 1))), Color.Hex("#FF8A1F")),
        new SpriteLayer(Shape.Polygon(new(-0.3f, -0.05f), new(-0.72f, -0.05f), new(-0.51f, 0.26f)), Color.Hex("#FF8A1F")),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.45f, 0.2f), new Vector2(-0.2f, 0.55f)), Color.White.WithAlpha(0.5f), Softness: 0.2f),
    }, 128);

    /// <summary>The energy orb's glass; <see cref="EnergyOrbFill"/> goes under it with a radial fill.</summary>
    public static readonly Sprite EnergyOrb = new("bubble-hud-orb", new Vector2(150), new[]
    {
        new SpriteLayer(Shape.Circle(0.95f, new Vector2(0.02f, -0.05f)), BubblePalette.Shadow, Softness: 0.1f),
        new SpriteLayer(Shape.Ring(0.84f, 0.16f), Paint.Linear(Color.Hex("#1E5E6E"), Color.Hex("#7FE8F0")), Color.Hex("#0D3B47"), 0.04f),
        new SpriteLayer(Shape.Circle(0.74f), Color.Hex("#0D3B47").WithAlpha(0.35f)),
        new SpriteLayer(Shape.Polygon(new(0.1f, 0.5f), new(-0.24f, -0.02f), new(-0.02f, -0.02f), new(-0.12f, -0.5f), new(0.26f, 0.06f), new(0.03f, 0.06f)), Color.White.WithAlpha(0.9f), Color.Hex("#0B6E7A"), 0.05f),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.4f, 0.18f), new Vector2(-0.2f, 0.48f)), Color.White.WithAlpha(0.45f), Softness: 0.2f),
    }, 160);

    /// <summary>
    /// The same 150 units as EnergyOrb, so the two line up when stacked. Its radius of 0.76 is
    /// slightly more than the 0.74 of the glass's dark disc, which leaves no gap inside the ring.
    /// The disc is mostly transparent and lets the fill show through, while the bolt belongs to the
    /// glass and stays visible at any fill level.
    /// </summary>
    public static readonly Sprite EnergyOrbFill = new("bubble-hud-orb-fill", new Vector2(150), new[]
    {
        new SpriteLayer(Shape.Circle(0.76f), Paint.Radial(Color.Hex("#E6FFFB"), Color.Hex("#18B7C8"), new Vector2(-0.2f, 0.3f), 1.1f)),
    }, 128);

    /// <summary>
    /// The glow of 0.4 is the opacity of the gold halo behind the star.
    /// </summary>
    public static readonly Sprite StarOn = Star("bubble-hud-star-on", Color.Hex("#FFF3B8"), BubblePalette.Gold, BubblePalette.GoldDark, 0.4f);
    /// <summary>
    /// A glow of 0 makes the halo fully transparent but keeps its layer, so both stars have the
    /// same outline and size and can be swapped in place.
    /// </summary>
    public static readonly Sprite StarOff = Star("bubble-hud-star-off", Color.Hex("#C9D2DC"), Color.Hex("#7C8794"), Color.Hex("#4A5360"), 0);

    /// <summary>
    /// The shadow star is a little larger (0.9 against 0.88) and moved down and right, so a soft
    /// edge shows past the body. The halo is gold for either star; only its opacity varies.
    /// </summary>
    static Sprite Star(string name, Color light, Color body, Color edge, float glow) => new(name, new Vector2(110), new[]
    {
        new SpriteLayer(Shape.Circle(0.85f), BubblePalette.Gold.WithAlpha(glow), Softness: 0.5f),
        new SpriteLayer(Shape.Star(5, 0.9f, 0.44f, 0, new Vector2(0.02f, -0.06f)), BubblePalette.Shadow, Softness: 0.08f),
        new SpriteLayer(Shape.Star(5, 0.88f, 0.42f), Paint.Radial(light, body, new Vector2(-0.2f, 0.3f), 1.2f), edge, 0.08f),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.3f, 0.14f), new Vector2(-0.12f, 0.3f)), Color.White.WithAlpha(0.5f), Softness: 0.12f),
    }, 128);

    /// <summary>
    /// The drop is the blue bubble's mark at a larger size. With size 0.5 and centre -0.05 it
    /// reaches from -0.05 - 0.39 = -0.44 up to -0.05 + 0.525 = 0.475, which keeps it within the
    /// inner ring of 0.62; a much larger drop would cross it.
    /// </summary>
    public static readonly Sprite Coin = new("bubble-hud-coin", new Vector2(90), new[]
    {
        new SpriteLayer(Shape.Circle(0.92f, new Vector2(0.03f, -0.06f)), BubblePalette.Shadow, Softness: 0.08f),
        new SpriteLayer(Shape.Circle(0.9f), Paint.Linear(BubblePalette.GoldDark, Color.Hex("#FFE27A")), Color.Hex("#8A5200"), 0.08f),
        new SpriteLayer(Shape.Ring(0.62f, 0.07f), Color.Hex("#C98A10")),
        new SpriteLayer(BubbleMarks.Drop(0.5f, new Vector2(0, -0.05f)), Color.Hex("#FFF1B0"), Color.Hex("#B37400"), 0.06f),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.4f, 0.16f), new Vector2(-0.2f, 0.5f)), Color.White.WithAlpha(0.5f), Softness: 0.15f),
    }, 96);

    /// <summary>
    /// The bright centre of the gradient and the gloss both sit at the upper left, the side the
    /// light comes from on the other pictures here.
    /// </summary>
    public static readonly Sprite Heart = new("bubble-hud-heart", new Vector2(100), new[]
    {
        new SpriteLayer(Shape.Heart(0.95f), Paint.Radial(Color.Hex("#FF9AA8"), Color.Hex("#C8102E"), new Vector2(-0.3f, 0.3f), 1.4f), Color.Hex("#7A0A1C"), 0.08f),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.22f, 0.14f), new Vector2(-0.38f, 0.4f)), Color.White.WithAlpha(0.6f), Softness: 0.12f),
    }, 112);

    /// <summary>The round badge that shows the bubbles left, beside the launcher.</summary>
    public static readonly Sprite BubblesLeftBadge = new("bubble-hud-left-badge", new Vector2(120), new[]
    {
        new SpriteLayer(Shape.Circle(0.92f, new Vector2(0.03f, -0.06f)), BubblePalette.Shadow, Softness: 0.1f),
        new SpriteLayer(Shape.Circle(0.9f), Paint.Linear(Color.Hex("#0F4C75"), Color.Hex("#3A9BD9")), Color.White, 0.1f),
        new SpriteLayer(Shape.Circle(0.62f), Color.Hex("#0B3556").WithAlpha(0.45f)),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.5f, 0.22f), new Vector2(-0.1f, 0.5f)), Color.White.WithAlpha(0.3f), Softness: 0.2f),
    }, 128);

    /// <summary>
    /// The tick is two strokes of equal width that meet at (-0.1, -0.32). Move that corner in both
    /// segments, or the mark comes apart.
    /// </summary>
    public static readonly Sprite Tick = new("bubble-hud-tick", new Vector2(70), new[]
    {
        new SpriteLayer(Shape.Circle(0.92f), Color.Hex("#35B24A"), Color.White, 0.12f),
        new SpriteLayer(Shape.Segment(new(-0.42f, 0.02f), new(-0.1f, -0.32f), 0.22f), Color.White),
        new SpriteLayer(Shape.Segment(new(-0.1f, -0.32f), new(0.45f, 0.36f), 0.22f), Color.White),
    }, 80);

    /// <summary>Shade behind the top readouts, fading out downward so the bubbles under its lower edge stay plain.</summary>
    /// <summary>The score bar's track; the fill uses <see cref="ScoreBarFill"/> with a horizontal fill.</summary>
    public static readonly Sprite ScoreBar = new("bubble-hud-score-bar", new Vector2(360, 36), new[]
    {
        new SpriteLayer(new RoundBar(10f, 0.04f), Color.Hex("#0B2A40").WithAlpha(0.7f), Color.White.WithAlpha(0.8f), 0.12f),
    }, 512);

    /// <summary>
    /// The 10 given to RoundBar equals 360 / 36, the width over the height, here and in ScoreBar;
    /// change the size of either and this number must follow. The gloss is part of this sprite, so
    /// a partial fill cuts it off together with the gold.
    /// </summary>
    public static readonly Sprite ScoreBarFill = new("bubble-hud-score-fill", new Vector2(360, 36), new[]
    {
        new SpriteLayer(new RoundBar(10f, 0.2f), Paint.Linear(Color.Hex("#F0A500"), Color.Hex("#FFE27A"))),
        new SpriteLayer(new RoundBar(10f, 0.62f, new Vector2(0, 0.3f)), Color.White.WithAlpha(0.45f), Softness: 0.2f),
    }, 512);
}
