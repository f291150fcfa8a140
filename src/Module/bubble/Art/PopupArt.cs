/*
 * Builds the popup pictures once, as static sprites made of stacked shape layers placed on
 * coordinates from -1 to 1 across each box. Layers are listed from back to front, so a shadow
 * stands before the body it belongs to and a highlight after it. The three coloured buttons share
 * one recipe, Button, and differ in name and colours alone, while the panel, ribbon and close
 * button spell out their own layers.
 */
namespace EcoArcade.Module.Bubbles.Art;

/// <summary>The bubble popups' pictures, in canvas units: panel, title ribbon, buttons, close button and the
/// colour of the dimming panel behind them.</summary>
public static class PopupArt
{
    public static readonly Sprite Panel = new("bubble-popup-panel", new Vector2(880, 1000), new[]
    {
        new SpriteLayer(Shape.RoundRect(new Vector2(0.97f), 0.12f, new Vector2(0, -0.025f)), Color.Black.WithAlpha(0.35f), Softness: 0.05f),
        new SpriteLayer(Shape.RoundRect(new Vector2(0.95f), 0.11f), Paint.Linear(Color.Hex("#CFEFFF"), Color.Hex("#FFFFFF")), Color.Hex("#1F5D8C"), 0.025f),
        new SpriteLayer(Shape.RoundRect(new Vector2(0.86f, 0.8f), 0.08f, new Vector2(0, -0.08f)), Color.Hex("#E6F6FF"), Color.Hex("#9CCBE8"), 0.01f),
    }, 512);

    /// <summary>
    /// The two tails come first so that the body covers their inner ends: they start 0.8 from the
    /// middle, while the body reaches 0.86. They are mirror images, so a change to one's points
    /// needs the same change in the other with x negated.
    /// </summary>
    public static readonly Sprite Ribbon = new("bubble-popup-ribbon", new Vector2(760, 160), new[]
    {
        new SpriteLayer(Shape.Polygon(new(-1f, 0.1f), new(-0.8f, 0.1f), new(-0.8f, -0.75f), new(-1f, -0.75f), new(-0.92f, -0.32f)), Color.Hex("#1E7F3A"), Color.Hex("#0F4A20"), 0.04f),
        new SpriteLayer(Shape.Polygon(new(1f, 0.1f), new(0.8f, 0.1f), new(0.8f, -0.75f), new(1f, -0.75f), new(0.92f, -0.32f)), Color.Hex("#1E7F3A"), Color.Hex("#0F4A20"), 0.04f),
        new SpriteLayer(Shape.RoundRect(new Vector2(0.86f, 0.72f), 0.25f, new Vector2(0, -0.04f)), Color.Black.WithAlpha(0.3f), Softness: 0.1f),
        new SpriteLayer(Shape.RoundRect(new Vector2(0.86f, 0.7f), 0.25f, new Vector2(0, 0.06f)), Paint.Linear(Color.Hex("#1A6E33"), Color.Hex("#2E9A4C")), Color.Hex("#0F4A20"), 0.05f),
        new SpriteLayer(Shape.RoundRect(new Vector2(0.8f, 0.2f), 0.15f, new Vector2(0, 0.45f)), Color.White.WithAlpha(0.15f), Softness: 0.15f),
    }, 512);

    // Mid tones, so the white labels read on them.
    public static readonly Sprite GreenButton = Button("green", Color.Hex("#247035"), Color.Hex("#135024"), Color.Hex("#0F4A20"));
    public static readonly Sprite RedButton = Button("red", Color.Hex("#BF3434"), Color.Hex("#8A1818"), Color.Hex("#6E0F12"));
    public static readonly Sprite BlueButton = Button("blue", Color.Hex("#2C6FB4"), Color.Hex("#164B86"), Color.Hex("#0D3768"));

    /// <summary>
    /// The 3 given to RoundBar is the box's own ratio, 420 / 140, and has to change with it or the
    /// ends stop being round. An inset of 0.08 leaves a half height of 0.92, so the body, raised by
    /// 0.05, spans -0.87 to 0.97, while the shadow spans -1.05 to 0.85 and shows below it.
    /// Paint.Linear is given the bottom colour first.
    /// </summary>
    static Sprite Button(string name, Color top, Color bottom, Color edge) => new("bubble-popup-button-" + name, new Vector2(420, 140), new[]
    {
        new SpriteLayer(new RoundBar(3f, 0.05f, new Vector2(0, -0.1f)), edge.WithAlpha(0.9f), Softness: 0.04f),
        new SpriteLayer(new RoundBar(3f, 0.08f, new Vector2(0, 0.05f)), Paint.Linear(bottom, top), edge, 0.07f),
        new SpriteLayer(new RoundBar(3f, 0.6f, new Vector2(0, 0.38f)), Color.White.WithAlpha(0.2f), Softness: 0.15f),
    }, 384);

    public static readonly Sprite CloseButton = new("bubble-popup-close", new Vector2(110), new[]
    {
        new SpriteLayer(Shape.Circle(0.92f, new Vector2(0.02f, -0.06f)), Color.Black.WithAlpha(0.35f), Softness: 0.08f),
        new SpriteLayer(Shape.Circle(0.9f), Paint.Linear(Color.Hex("#C62828"), Color.Hex("#FF8A8A")), Color.White, 0.1f),
        new SpriteLayer(Shape.Segment(new(-0.32f, -0.32f), new(0.32f, 0.32f), 0.2f), Color.White),
        new SpriteLayer(Shape.Segment(new(-0.32f, 0.32f), new(0.32f, -0.32f), 0.2f), Color.White),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.42f, 0.18f), new Vector2(-0.15f, 0.52f)), Color.White.WithAlpha(0.35f), Softness: 0.15f),
    }, 128);
}
