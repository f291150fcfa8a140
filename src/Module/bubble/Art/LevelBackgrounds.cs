/*
 * Turns a level number into its landscape sprite, painting each one only when it is first asked
 * for and keeping it from then on. For wraps the number into range, looks in the built array, and
 * on a miss has Make describe the scene as a Scenery and builds that into a sprite.
 * BubblePictures.MakeAhead asks for the coming level before any other art, so just that one
 * landscape is painted early. No lock is taken: two threads may both build the same landscape, yet
 * both receive the same stored sprite.
 */
namespace EcoArcade.Module.Bubbles.Art;

/// <summary>One calm portrait landscape per bubble level (1 to 14), 1080 x 1920 canvas units. Show it in a UI image
/// that stretches over the visible canvas, so other window shapes get no bare bands.</summary>
public static class LevelBackgrounds
{
    /// <summary>
    /// Sets both the cache size and the wrap. Make names levels 1 to 13 and leaves 14 to its
    /// default case, so raising this number alone would show the fourteenth landscape again for
    /// each added level.
    /// </summary>
    public const int Count = 14;
    /// <summary>
    /// Slot i holds level i + 1 and is null until that level is first asked for. Slots are never
    /// cleared, so a landscape stays in memory once built.
    /// </summary>
    static readonly Sprite[] built = new Sprite[Count];

    /// <summary>Levels outside 1 to 14 wrap round.</summary>
    public static Sprite For(int level)
    {
        // The remainder in C# keeps the sign of the left side, so Count is added before the second
        // remainder to avoid a negative index. Level 15 gives 14 % 14 = 0, the first landscape;
        // level 0 gives (-1 + 14) % 14 = 13, the fourteenth.
        int i = ((level - 1) % Count + Count) % Count;
        // The usual path, with nothing built. A thread that reads null just before another stores
        // its sprite goes on to build a spare; CompareExchange then returns the stored sprite and
        // the spare is dropped. It returns null only to the thread whose sprite went in, and that
        // thread returns its own.
        if (built[i] is { } kept) return kept;
        var made = Make(i + 1).Build("bubble-bg-" + (i + 1));
        // Made ahead on a worker, or by another runtime's thread: the first one made is the one kept.
        return Interlocked.CompareExchange(ref built[i], made, null) ?? made;
    }

    /// <summary>
    /// Runs only while a landscape is being described, as For keeps the finished sprite.
    /// </summary>
    static Color C(string hex) => Color.Hex(hex);

    /// <summary>
    /// Expects 1 to 14, which For guarantees; anything else would get the last scene. Calls go from
    /// far to near, starting with the sky's two colours, so their order matters: in level 5 the
    /// sun, centred at y = -0.28, comes before the water band at -0.3, which can then hide its
    /// lower half. Within a scene each further Band starts lower than the one before, and Glints
    /// directly follow their water band, 0.03 to 0.05 below its height. Move a water band and its
    /// glints need to move with it.
    /// </summary>
    static Scenery Make(int level) => level switch
    {
        1 => new Scenery(C("#7CC8EE"), C("#E3F6FF")).Sun(new(0.55f, 0.78f), 0.12f, C("#FFF6C8")).Cloud(new(-0.45f, 0.62f), 0.4f).Cloud(new(0.3f, 0.4f), 0.3f, 0.4f)
            .Band(-0.35f, 0.012f, 6, 0, C("#56B4E0"), C("#1F6F9F")).Glints(-0.4f, 0.3f, Color.White.WithAlpha(0.5f)).Band(-0.78f, 0.03f, 3, 1, C("#F6E3B0"), C("#E3C27E")),
        2 => new Scenery(C("#9ADCF2"), C("#FFF1D6")).Sun(new(-0.5f, 0.7f), 0.1f, C("#FFF0B8")).Cloud(new(0.4f, 0.55f), 0.35f)
            .Band(-0.25f, 0.01f, 5, 2, C("#5FD0C8"), C("#1E8E9A")).Band(-0.55f, 0.05f, 4, 0.5f, C("#F3E2B5"), C("#E8C98A")).Band(-0.82f, 0.03f, 5, 2, C("#E9D19A"), C("#D2AF6C")),
        3 => new Scenery(C("#96D3EC"), C("#EAF7E6")).Cloud(new(-0.3f, 0.65f), 0.45f).Band(-0.15f, 0.06f, 3, 0, C("#A5D68A"), C("#6FAF5A"))
            .Band(-0.42f, 0.04f, 2.5f, 2, C("#6FC3E8"), C("#2E8BC0")).Glints(-0.47f, 0.12f, Color.White.WithAlpha(0.45f), 4).Band(-0.62f, 0.05f, 3, 1, C("#8CCB6A"), C("#4E9A3C")),
        4 => new Scenery(C("#A9DDF5"), C("#F3FAE8")).Sun(new(0.5f, 0.7f), 0.09f, C("#FFF3C0")).Cloud(new(-0.4f, 0.5f), 0.35f)
            .Band(-0.2f, 0.07f, 2.5f, 1, C("#B7DE8C"), C("#86BE5E")).Band(-0.5f, 0.06f, 2, 3, C("#93CD64"), C("#5E9E3E")).Dots(C("#FFF3F6"), 0.02f, 26, -0.95f, -0.55f, 3).Dots(C("#FFD23F"), 0.018f, 18, -0.95f, -0.6f, 11),
        5 => new Scenery(C("#6E6AB8"), C("#FFC49A")).Sun(new(0f, -0.28f), 0.22f, C("#FFB36B"), 0.5f).Cloud(new(-0.5f, 0.35f), 0.4f, 0.25f)
            .Band(-0.3f, 0.008f, 8, 0, C("#8E7BB8"), C("#3B3470")).Glints(-0.34f, 0.35f, C("#FFD0A0").WithAlpha(0.55f), 8),
        6 => new Scenery(C("#9FDCCB"), C("#EEF8F1")).Band(-0.1f, 0.09f, 4, 1, C("#7FB98A"), C("#4F8A5E")).Band(-0.18f, 0.06f, 6, 3, C("#5E9E6C"), C("#3C7049"))
            .Band(-0.45f, 0.006f, 6, 0, C("#8ED0D8"), C("#3A8E9E")).Glints(-0.5f, 0.2f, Color.White.WithAlpha(0.4f), 5).Band(-0.8f, 0.04f, 3, 2, C("#6BAA55"), C("#3F7A33")),
        7 => new Scenery(C("#7AD3EE"), C("#0F4F7E")).Layer(new(Shape.Polygon(new(-0.6f, 1.1f), new(-0.3f, 1.1f), new(0.1f, -0.6f), new(-0.35f, -0.6f)), Color.White.WithAlpha(0.08f), Softness: 0.15f))
            .Layer(new(Shape.Polygon(new(0.2f, 1.1f), new(0.45f, 1.1f), new(0.8f, -0.5f), new(0.4f, -0.5f)), Color.White.WithAlpha(0.07f), Softness: 0.15f))
            .Dots(Color.White.WithAlpha(0.35f), 0.02f, 18, -0.5f, 0.9f, 5).Reeds(-0.72f, C("#3FA36B"), 14, 2).Band(-0.8f, 0.04f, 4, 1, C("#E9D9A6"), C("#B89A5E")),
        8 => new Scenery(C("#A8D2F0"), C("#EEF5FB")).Peaks(-0.1f, C("#9DB4CC"), (-0.6f, 0.35f), (0f, 0.45f), (0.55f, 0.3f)).Peaks(-0.1f, C("#F4F8FC"), (0f, 0.12f))
            .Band(-0.2f, 0.05f, 3, 0, C("#9CCB84"), C("#6A9E58")).Band(-0.55f, 0.06f, 2, 2, C("#84BF62"), C("#4F8E3A")),
        9 => new Scenery(C("#6B82C2"), C("#F7C993")).Sun(new(-0.4f, -0.1f), 0.1f, C("#FFD9A0"), 0.45f).Band(-0.2f, 0.005f, 6, 0, C("#9AA8D0"), C("#5A6A9E"))
            .Reeds(-0.3f, C("#3E4A5E"), 24, 1).Band(-0.62f, 0.05f, 3, 1, C("#6E7F6A"), C("#414E40")),
        10 => new Scenery(C("#0C1E3C"), C("#2E4D7C")).Dots(Color.White.WithAlpha(0.7f), 0.006f, 40, 0f, 1f, 1).Sun(new(0.5f, 0.7f), 0.08f, C("#F4F1DC"), 0.3f)
            .Band(-0.3f, 0.008f, 7, 0, C("#2D4E7E"), C("#0E2242")).Glints(-0.33f, 0.3f, C("#F4F1DC").WithAlpha(0.4f), 7),
        11 => new Scenery(C("#F2C58E"), C("#FFF2DC")).Sun(new(0.45f, 0.55f), 0.1f, C("#FFE7B0")).Band(-0.15f, 0.07f, 3, 0, C("#E0A060"), C("#B96E36"))
            .Band(-0.45f, 0.06f, 2.5f, 2, C("#C98A48"), C("#8E5A2C")).Dots(C("#E5383B").WithAlpha(0.5f), 0.018f, 14, -0.9f, -0.5f, 4),
        12 => new Scenery(C("#F6BACB"), C("#FDEBD3")).Sun(new(-0.3f, 0.1f), 0.12f, C("#FFE2C4"), 0.4f).Cloud(new(0.4f, 0.6f), 0.4f, 0.45f)
            .Band(-0.22f, 0.006f, 7, 0, C("#B9A7CF"), C("#6F6098")).Glints(-0.26f, 0.3f, C("#FFE2C4").WithAlpha(0.5f))
            .Layer(new(Shape.RoundRect(new Vector2(0.5f, 0.012f), 0.005f, new Vector2(0.6f, -0.5f)), C("#5A4A55"))),
        13 => new Scenery(C("#BFE6FA"), C("#F5FBFF")).Peaks(-0.05f, C("#DDEFFA"), (-0.5f, 0.3f), (0.2f, 0.38f), (0.75f, 0.25f))
            .Band(-0.25f, 0.008f, 6, 0, C("#7FC2DE"), C("#3E87AC")).Band(-0.6f, 0.04f, 3, 1, C("#EEF7FC"), C("#C6DDEA")),
        _ => new Scenery(C("#FFA86A"), C("#FFE9B5")).Sun(new(0.1f, -0.05f), 0.14f, C("#FFF1C2"), 0.5f).Cloud(new(-0.5f, 0.5f), 0.35f, 0.4f)
            .Band(-0.22f, 0.007f, 7, 0, C("#F0A07A"), C("#8E5A8E")).Glints(-0.26f, 0.3f, C("#FFF1C2").WithAlpha(0.55f))
            .Layer(new(Shape.Ellipse(new Vector2(0.4f, 0.06f), new Vector2(-0.55f, -0.24f)), C("#5E4A5A"))).Band(-0.8f, 0.03f, 3, 1, C("#F3D6A0"), C("#D8B070")),
    };
}
