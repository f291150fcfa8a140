/*
 * Draws a small figure from six layered sprites and gives it five named moves, all made once when
 * the class is first initialised. The sprites become CharacterPart entries, and Rig joins them
 * with the moves; Rig.Build then makes one child object for each entry, and a CharacterPuppet
 * plays moves on them by name. Fields initialise from top to bottom, so the colours must stay
 * above the sprites and the parts above Rig. Keys find their part by its name string: a misspelt
 * name raises no error, and the part just stays at rest.
 */
namespace EcoArcade.Module.Bubbles.Art;

/// <summary>The collector, a round helper in a hard hat with a bucket for oil, about 1.3 world units tall.
/// Moves: "Idle" (loops), "RunLeft" and "RunRight" (loop), "OilCollect" (a good catch), "BadCollect" (a fish or
/// a chip caught). <see cref="Shadow"/> goes under it.</summary>
public static class CollectorArt
{
    /// <summary>Width of the catching box over the bucket.</summary>
    public const float CatchBoxWidth = 0.9f;
    /// <summary>
    /// Part and Limb read these while later fields initialise; declared further down, they would
    /// still be default colours at that moment. Ink repeats the value of BubblePalette.Ink as its
    /// own copy, so a change to one does not reach the other.
    /// </summary>
    static readonly Color Suit = Color.Hex("#2F9E8F"), SuitDark = Color.Hex("#1B6158"), Skin = Color.Hex("#F6C9A0"), Ink = Color.Hex("#1D2A3A");

    /// <summary>
    /// Layers paint in the order given, the last on top. Shape numbers are relative to the sprite,
    /// so changing size scales the whole drawing.
    /// </summary>
    static Sprite Part(string name, Vector2 size, params SpriteLayer[] layers) => new("bubble-collector-" + name, size, layers, 128);

    /// <summary>
    /// Legs and arms share this stroke, so its thickness and outline change on both together.
    /// </summary>
    static SpriteLayer Limb(Vector2 from, Vector2 to) => new(Shape.Segment(from, to, 0.5f), Paint.Linear(SuitDark, Suit), Ink, 0.1f);

    /// <summary>
    /// Kept out of the rig's parts, so no move shifts or turns it; whoever shows the collector
    /// places it.
    /// </summary>
    public static readonly Sprite Shadow = Part("shadow", new Vector2(1.1f, 0.22f), new SpriteLayer(Shape.Ellipse(new Vector2(0.9f, 0.7f)), Color.Black.WithAlpha(0.3f), Softness: 0.4f));

    /// <summary>
    /// The puppet matches child objects to these entries by index, and Build creates the children
    /// in this order. The last number is the drawing order added to Build's sortingOrder, so the
    /// figure takes up sortingOrder to sortingOrder + 5, with the bucket in front of the body and
    /// the arms over the bucket. Height comes from the offsets: the legs end at -0.5 - 0.18 = -0.68
    /// and the head at 0.3 + 0.32 = 0.62, which is 1.3 in all.
    /// </summary>
    static readonly CharacterPart[] parts =
    {
        new("LegLeft", Part("leg-left", new Vector2(0.22f, 0.36f), Limb(new(0, 0.7f), new(0, -0.5f)), new SpriteLayer(Shape.Ellipse(new Vector2(0.75f, 0.3f), new Vector2(-0.1f, -0.68f)), Ink)), new Vector2(-0.16f, -0.5f), 0),
        new("LegRight", Part("leg-right", new Vector2(0.22f, 0.36f), Limb(new(0, 0.7f), new(0, -0.5f)), new SpriteLayer(Shape.Ellipse(new Vector2(0.75f, 0.3f), new Vector2(0.1f, -0.68f)), Ink)), new Vector2(0.16f, -0.5f), 0),
        new("Body", Part("body", new Vector2(0.7f, 0.62f),
            new SpriteLayer(Shape.Ellipse(new Vector2(0.9f, 0.92f)), Paint.Radial(Color.Hex("#5FD3C2"), SuitDark, new Vector2(-0.3f, 0.3f), 1.6f), Ink, 0.06f),
            new SpriteLayer(Shape.RoundRect(new Vector2(0.5f, 0.12f), 0.05f, new Vector2(0, 0.05f)), Color.Hex("#FFD23F")),
            new SpriteLayer(Shape.Star(5, 0.14f, 0.06f, 0, new Vector2(-0.42f, 0.45f)), Color.Hex("#A8E6A1"))), new Vector2(0, -0.18f), 1),
        new("Head", Part("head", new Vector2(0.64f, 0.64f),
            new SpriteLayer(Shape.Circle(0.8f, new Vector2(0, -0.1f)), Paint.Radial(Color.Hex("#FFE1C4"), Skin, new Vector2(-0.2f, 0.2f), 1.2f), Color.Hex("#8A5A3A"), 0.05f),
            new SpriteLayer(Shape.Cut(Shape.Circle(0.82f, new Vector2(0, 0.05f)), Shape.RoundRect(new Vector2(1.2f, 0.7f), 0, new Vector2(0, -0.45f))), Paint.Linear(Color.Hex("#E0A800"), Color.Hex("#FFE066")), Color.Hex("#8A6200"), 0.05f),
            new SpriteLayer(Shape.RoundRect(new Vector2(0.95f, 0.1f), 0.08f, new Vector2(0, 0.25f)), Color.Hex("#FFD23F"), Color.Hex("#8A6200"), 0.04f),
            new SpriteLayer(Shape.Ellipse(new Vector2(0.08f, 0.12f), new Vector2(-0.26f, -0.15f)), Ink),
            new SpriteLayer(Shape.Ellipse(new Vector2(0.08f, 0.12f), new Vector2(0.26f, -0.15f)), Ink),
            new SpriteLayer(Shape.Cut(Shape.Circle(0.22f, new Vector2(0, -0.42f)), Shape.Circle(0.24f, new Vector2(0, -0.3f))), Color.Hex("#8A3A2A")),
            new SpriteLayer(Shape.Circle(0.1f, new Vector2(-0.48f, -0.38f)), Color.Hex("#FF9AA8").WithAlpha(0.6f), Softness: 0.06f),
            new SpriteLayer(Shape.Circle(0.1f, new Vector2(0.48f, -0.38f)), Color.Hex("#FF9AA8").WithAlpha(0.6f), Softness: 0.06f)), new Vector2(0, 0.3f), 3),
        new("Bucket", Part("bucket", new Vector2(0.62f, 0.5f),
            new SpriteLayer(Shape.Ring(0.62f, 0.08f, new Vector2(0, 0.25f)), Color.Hex("#5E6B82")),
            new SpriteLayer(Shape.Polygon(new(-0.82f, 0.3f), new(0.82f, 0.3f), new(0.62f, -0.9f), new(-0.62f, -0.9f)), Paint.Linear(Color.Hex("#6E7F99"), Color.Hex("#D4DCE8"), 20), Ink, 0.06f),
            new SpriteLayer(Shape.Ellipse(new Vector2(0.82f, 0.18f), new Vector2(0, 0.3f)), BubblePalette.Oil, Ink, 0.05f),
            new SpriteLayer(BubbleMarks.Drop(0.3f, new Vector2(0, -0.35f)), BubblePalette.Oil)), new Vector2(0, -0.1f), 4),
        new("Arms", Part("arms", new Vector2(0.8f, 0.3f), Limb(new(-0.75f, 0.3f), new(-0.4f, -0.2f)), Limb(new(0.75f, 0.3f), new(0.4f, -0.2f))), new Vector2(0, -0.05f), 5),
    };

    /// <summary>
    /// One 0.3 second stride, mirrored by side: -1 runs left, 1 runs right. Each part's key at 0.3
    /// repeats its key at 0, or the loop would jerk. The legs are half a stride apart, one lifted
    /// at 0 and the other at 0.15. For RunRight the body turns -8 * 1 = -8 degrees, for RunLeft 8.
    /// </summary>
    static CharacterMove Run(string name, float side) => new CharacterMove(name, loop: true)
        .Key("LegLeft", 0, x: -0.06f * side, y: 0.06f, turn: 25).Key("LegLeft", 0.15f, x: 0.06f * side, turn: -25).Key("LegLeft", 0.3f, x: -0.06f * side, y: 0.06f, turn: 25)
        .Key("LegRight", 0, x: 0.06f * side, turn: -25).Key("LegRight", 0.15f, x: -0.06f * side, y: 0.06f, turn: 25).Key("LegRight", 0.3f, x: 0.06f * side, turn: -25)
        .Key("Body", 0, turn: -8 * side).Key("Body", 0.15f, y: 0.04f, turn: -8 * side).Key("Body", 0.3f, turn: -8 * side)
        .Key("Head", 0, x: 0.05f * side, turn: -6 * side).Key("Head", 0.15f, x: 0.05f * side, y: 0.05f, turn: -6 * side).Key("Head", 0.3f, x: 0.05f * side, turn: -6 * side)
        .Key("Bucket", 0, x: 0.04f * side).Key("Bucket", 0.15f, x: 0.04f * side, y: 0.04f, turn: 4 * side).Key("Bucket", 0.3f, x: 0.04f * side)
        .Key("Arms", 0, x: 0.04f * side).Key("Arms", 0.15f, x: 0.04f * side, y: 0.04f).Key("Arms", 0.3f, x: 0.04f * side);

    /// <summary>
    /// "Idle" must name one of these moves, since the puppet returns to it when a move that does
    /// not loop ends. Those moves finish with every part at rest, so the return makes no jump. A
    /// move lasts until its latest key: BadCollect takes 0.8 seconds from the head and body, and
    /// ClipFor stretches the bucket's clip, which ends at 0.5, to match.
    /// </summary>
    public static readonly CharacterRig Rig = new(parts, "Idle",
        new CharacterMove("Idle", loop: true)
            .Key("Body", 0).Key("Body", 0.9f, sy: 1.04f).Key("Body", 1.8f)
            .Key("Head", 0).Key("Head", 0.9f, y: 0.025f).Key("Head", 1.8f)
            .Key("Bucket", 0).Key("Bucket", 0.9f, y: 0.015f).Key("Bucket", 1.8f)
            .Key("Arms", 0).Key("Arms", 0.9f, y: 0.015f).Key("Arms", 1.8f),
        Run("RunLeft", -1),
        Run("RunRight", 1),
        new CharacterMove("OilCollect", loop: false)
            .Key("Bucket", 0).Key("Bucket", 0.1f, y: -0.08f, sx: 1.1f, sy: 0.9f).Key("Bucket", 0.25f, y: 0.1f).Key("Bucket", 0.5f)
            .Key("Head", 0).Key("Head", 0.25f, y: 0.12f).Key("Head", 0.5f)
            .Key("Body", 0).Key("Body", 0.25f, y: 0.1f).Key("Body", 0.5f)
            .Key("Arms", 0).Key("Arms", 0.1f, y: -0.08f).Key("Arms", 0.25f, y: 0.12f).Key("Arms", 0.5f),
        new CharacterMove("BadCollect", loop: false)
            .Key("Head", 0).Key("Head", 0.1f, turn: 12).Key("Head", 0.2f, turn: -12).Key("Head", 0.3f, turn: 12).Key("Head", 0.4f, turn: -12).Key("Head", 0.6f, y: -0.05f).Key("Head", 0.8f)
            .Key("Body", 0).Key("Body", 0.2f, sy: 0.94f).Key("Body", 0.8f)
            .Key("Bucket", 0).Key("Bucket", 0.15f, x: 0.05f, turn: -10).Key("Bucket", 0.3f, x: -0.05f, turn: 10).Key("Bucket", 0.5f));
}
