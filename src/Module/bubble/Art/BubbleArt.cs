namespace EcoArcade.Module.Bubbles.Art;

/// <summary>The sprites of the grid's bubbles, all <see cref="Size"/> world units across (their bounds set the
/// tile size). Kinds are plain ints in their enumerations' value order:
/// colours Black 0, Blue 1, Brown 2, Green 3, Orange 4, Pink 5, Purple 6, Red 7, White 8, Yellow 9;
/// blockers Stone 0, IronBubble 1, VoidBubble 2, StickyBubble 3; boosters Bomb 0, HorizontalBomb 1, ColorBomb 2;
/// collectables Fish 0, Oil 1, Silicio 2; covers None 0, Ice 1, Cloud 2;
/// purchasable boosters SuperAim 0, RainbowBubble 1, HorizontalBomb 2, CircleBomb 3.
/// Out-of-range values fall back to the first kind (an absent cover or the super aim give none).</summary>
public static class BubbleArt
{
    public const float Size = 0.72f;
    /// <summary>A bubble's touching circle, a little inside its picture.</summary>
    public const float Radius = Size * 0.42f;

    static readonly Sprite[] colors = Enumerable.Range(0, BubblePalette.ColorCount).Select(MakeColor).ToArray();

    public static Sprite ColorBubble(int color) => colors[BubblePalette.Index(color)];

    static Sprite MakeColor(int color)
    {
        var layers = Glossy.Body(BubblePalette.Light(color), BubblePalette.Dark(color), BubblePalette.Outline(color));
        bool dark = BubblePalette.DarkMark(color);
        var markFill = dark ? BubblePalette.Dark(color).Scaled(0.75f).WithAlpha(0.9f) : Color.White.WithAlpha(0.88f);
        var markEdge = dark ? Color.White.WithAlpha(0.7f) : BubblePalette.Dark(color).Scaled(0.7f).WithAlpha(0.8f);
        layers.Add(new SpriteLayer(BubbleMarks.For(color), markFill, markEdge, 0.06f, 0.015f));
        Glossy.Shine(layers);
        return Glossy.Make("bubble-color-" + color, layers);
    }

    /// <summary>Drawn over a colour bubble; none for <c>None</c> (0).</summary>
    public static Sprite Cover(int cover) => cover switch { 1 => CoverArt.Ice, 2 => CoverArt.Cloud, _ => null };

    public static Sprite Blocker(int blocker) => BlockerArt.For(blocker);

    public static Sprite Booster(int booster) => BoosterArt.For(booster);

    /// <summary>The collectable held in a glass bubble on the grid.</summary>
    public static Sprite Collectable(int collectable) => CollectableArt.InBubble(collectable);

    /// <summary>The bare collectable shown while it falls toward the collector.</summary>
    public static Sprite FallingCollectable(int collectable) => CollectableArt.Falling(collectable);

    /// <summary>The shot bubble of a bought booster; none for the super aim (0), which has no bubble.</summary>
    public static Sprite PurchasableBooster(int booster) => BoosterArt.Purchasable(booster);

    /// <summary>The special bubble the full energy orb hands out.</summary>
    public static Sprite Energy => BoosterArt.Energy;
}
