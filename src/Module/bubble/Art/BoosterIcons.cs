/*
 * Builds the pictures of the in-game booster buttons: the booster icons, the plates behind them,
 * the buy marker and the count disc. Three icons redraw the layers of the matching shot bubble at
 * button size, so a change in `BoosterArt` shows up here as well. The super aim has no bubble and
 * gets a drawing of its own. Everything is made once, in static fields.
 */
namespace EcoArcade.Module.Bubbles.Art;

/// <summary>The four in-game booster buttons' pictures, in canvas units; boosters SuperAim 0, RainbowBubble 1,
/// HorizontalBomb 2, CircleBomb 3.</summary>
public static class BoosterIcons
{
    /// <summary>
    /// Ordered by booster number, which is also the number passed to `PurchasableBooster`. Only 1
    /// to 3 may be passed there, since 0 yields null and `Inner` reads the bubble's layers.
    /// </summary>
    static readonly Sprite[] icons =
    {
        SuperAim(),
        Inner("bubble-icon-rainbow", BubbleArt.PurchasableBooster(1)),
        Inner("bubble-icon-horizontal", BubbleArt.PurchasableBooster(2)),
        Inner("bubble-icon-circle", BubbleArt.PurchasableBooster(3)),
    };

    /// <summary>
    /// Out-of-range numbers show the super aim icon.
    /// </summary>
    public static Sprite For(int booster) => icons[booster >= 0 && booster < icons.Length ? booster : 0];

    public static readonly Sprite ButtonBackground = Plate("bubble-icon-plate", Color.Hex("#FFFFFF"), Color.Hex("#A9D6F5"), Color.Hex("#1F5D8C"));
    public static readonly Sprite LockedBackground = Plate("bubble-icon-plate-locked", Color.Hex("#C9CED6"), Color.Hex("#7B8594"), Color.Hex("#4A5360"), locked: true);

    /// <summary>The buy marker on a booster that has run out.</summary>
    public static readonly Sprite More = new("bubble-icon-more", new Vector2(56), new[]
    {
        new SpriteLayer(Shape.Circle(0.92f), Paint.Linear(Color.Hex("#1E8E3E"), Color.Hex("#6DDB72")), Color.White, 0.14f),
        new SpriteLayer(Shape.Segment(new(-0.42f, 0), new(0.42f, 0), 0.24f), Color.White),
        new SpriteLayer(Shape.Segment(new(0, -0.42f), new(0, 0.42f), 0.24f), Color.White),
    }, 64);

    /// <summary>The small disc behind a booster's count.</summary>
    public static readonly Sprite AmountBadge = new("bubble-icon-amount", new Vector2(56), new[]
    {
        new SpriteLayer(Shape.Circle(0.92f), Paint.Linear(Color.Hex("#B0122B"), Color.Hex("#FF5A6E")), Color.White, 0.14f),
    }, 64);

    static Sprite Plate(string name, Color top, Color bottom, Color edge, bool locked = false)
    {
        var layers = new List<SpriteLayer>
        {
            new(Shape.RoundRect(new Vector2(0.9f), 0.3f, new Vector2(0.02f, -0.06f)), BubblePalette.Shadow, Softness: 0.1f),
            new(Shape.RoundRect(new Vector2(0.88f), 0.3f), Paint.Linear(bottom, top), edge, 0.07f),
            new(Shape.RoundRect(new Vector2(0.7f, 0.25f), 0.2f, new Vector2(0, 0.5f)), Color.White.WithAlpha(0.3f), Softness: 0.15f),
        };
        if (locked)
        {
            // A padlock: the ring is the shackle, and the body, added after it, reaches up to y
            // 0.11 and hides the ring's lower part.
            layers.Add(new(Shape.Ring(0.22f, 0.1f, new Vector2(0, 0.18f)), Color.Hex("#4A5360")));
            layers.Add(new(Shape.RoundRect(new Vector2(0.34f, 0.26f), 0.06f, new Vector2(0, -0.15f)), Color.Hex("#5E6775"), Color.Hex("#3A424D"), 0.05f));
        }
        return new Sprite(name, new Vector2(150), layers, 160);
    }

    /// <summary>
    /// Takes over the bubble's layers under a new name and size; the layers can be reused because
    /// their coordinates do not depend on the sprite's size.
    /// </summary>
    static Sprite Inner(string name, Sprite bubble) => new(name, new Vector2(110), bubble.Layers, 128);

    static Sprite SuperAim()
    {
        var layers = new List<SpriteLayer> { new(Shape.Circle(0.9f), Color.Hex("#FFE27A").WithAlpha(0.35f), Softness: 0.5f) };
        // Four dots climb the diagonal from (-0.55, -0.55) to (0.05, 0.05) towards the target at
        // (0.3, 0.3), growing in radius from 0.07 to 0.115.
        for (int i = 0; i < 4; i++)
            layers.Add(new(Shape.Circle(0.07f + i * 0.015f, new Vector2(-0.55f + i * 0.2f, -0.55f + i * 0.2f)), Color.White, Color.Hex("#1F5D8C"), 0.04f));
        layers.Add(new(Shape.Ring(0.4f, 0.1f, new Vector2(0.3f, 0.3f)), Color.Hex("#E5383B"), Color.Hex("#7A0A1C"), 0.03f));
        layers.Add(new(Shape.Circle(0.11f, new Vector2(0.3f, 0.3f)), Color.Hex("#E5383B")));
        // The cross hairs run from 0.3 to 0.62 away from the target's centre, so they cross the
        // ring at 0.4 and leave the middle dot free.
        foreach (var d in new[] { new Vector2(1, 0), new Vector2(-1, 0), new Vector2(0, 1), new Vector2(0, -1) })
            layers.Add(new(Shape.Segment(new Vector2(0.3f, 0.3f) + d * 0.3f, new Vector2(0.3f, 0.3f) + d * 0.62f, 0.08f), Color.Hex("#7A0A1C")));
        return new Sprite("bubble-icon-super-aim", new Vector2(110), layers, 128);
    }
}
