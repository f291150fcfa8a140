/*
 * Builds the launcher character as data: a table of cut-out sprites and a rig of timed poses that
 * moves them. Each body part is a stack of vector layers listed back to front, placed by an offset
 * and an order number. The moves address the parts by name, so a part renamed in the table must be
 * renamed in the keys too. The static fields depend on each other from top to bottom: colours,
 * then parts, then the rig, and that order must stay because static initialisers run in textual
 * order.
 */
namespace EcoArcade.Module.Bubbles.Art;

/// <summary>The launcher character, a little fox about 1.3 world units tall that holds the loaded bubble up.
/// Moves: "Idle" (loops), "Shooting" (arms thrust), "Happy" (hop), "Sad" (droop).</summary>
public static class LauncherArt
{
    static readonly Color Fur = Color.Hex("#F28C38"), FurDark = Color.Hex("#B8561C"), Cream = Color.Hex("#FFF3E0"), Ink = Color.Hex("#2B1A12");

    /// <summary>
    /// Gives the parts one name prefix and one value for the sprite's last argument, so "tail"
    /// becomes "bubble-fox-tail".
    /// </summary>
    static Sprite Part(string name, Vector2 size, params SpriteLayer[] layers) => new("bubble-fox-" + name, size, layers, 128);

    /// <summary>
    /// Within a sprite later layers cover earlier ones, which is why the ears come before the face
    /// and the eyes after it. Left and right shapes mirror each other by the sign of x, except the
    /// eye highlights: the eyes sit at x -0.3 and 0.3, the highlights at -0.27 and 0.33, both 0.03
    /// to the right, so the light seems to come from one side. The closing numbers put the tail at
    /// 0, body at 1, arms at 2 and head at 3, whatever the order of the entries.
    /// </summary>
    static readonly CharacterPart[] parts =
    {
        new("Tail", Part("tail", new Vector2(0.6f), new SpriteLayer(Shape.Smooth(new(-0.8f, -0.6f), new(-0.3f, 0.2f), new(0.2f, 0.9f), new(0.6f, 0.3f), new(0.2f, -0.4f)), Paint.Linear(FurDark, Fur, 60), Ink, 0.06f),
            new SpriteLayer(Shape.Smooth(new(0.05f, 0.55f), new(0.2f, 0.9f), new(0.5f, 0.45f)), Cream)), new Vector2(0.42f, -0.3f), 0),
        new("Body", Part("body", new Vector2(0.8f, 0.8f), new SpriteLayer(Shape.Ellipse(new Vector2(0.8f, 0.9f)), Paint.Radial(Color.Hex("#FFB066"), FurDark, new Vector2(-0.2f, 0.3f), 1.5f), Ink, 0.05f),
            new SpriteLayer(Shape.Ellipse(new Vector2(0.45f, 0.6f), new Vector2(0, -0.2f)), Cream)), new Vector2(0, -0.35f), 1),
        new("Head", Part("head", new Vector2(0.8f, 0.7f),
            new SpriteLayer(Shape.Polygon(new(-0.9f, 0.05f), new(-0.55f, 1f), new(-0.2f, 0.5f)), Fur, Ink, 0.06f),
            new SpriteLayer(Shape.Polygon(new(0.9f, 0.05f), new(0.55f, 1f), new(0.2f, 0.5f)), Fur, Ink, 0.06f),
            new SpriteLayer(Shape.Polygon(new(-0.7f, 0.3f), new(-0.56f, 0.82f), new(-0.35f, 0.5f)), Color.Hex("#5A2E1A")),
            new SpriteLayer(Shape.Polygon(new(0.7f, 0.3f), new(0.56f, 0.82f), new(0.35f, 0.5f)), Color.Hex("#5A2E1A")),
            new SpriteLayer(Shape.Smooth(new(-0.85f, 0), new(-0.5f, 0.55f), new(0.5f, 0.55f), new(0.85f, 0), new(0, -0.8f)), Paint.Radial(Color.Hex("#FFB066"), Fur, new Vector2(0, 0.3f), 1.2f), Ink, 0.06f),
            new SpriteLayer(Shape.Smooth(new(-0.5f, -0.1f), new(0, 0.05f), new(0.5f, -0.1f), new(0, -0.78f)), Cream),
            new SpriteLayer(Shape.Ellipse(new Vector2(0.09f, 0.13f), new Vector2(-0.3f, 0.12f)), Ink),
            new SpriteLayer(Shape.Ellipse(new Vector2(0.09f, 0.13f), new Vector2(0.3f, 0.12f)), Ink),
            new SpriteLayer(Shape.Circle(0.035f, new Vector2(-0.27f, 0.17f)), Color.White),
            new SpriteLayer(Shape.Circle(0.035f, new Vector2(0.33f, 0.17f)), Color.White),
            new SpriteLayer(Shape.Ellipse(new Vector2(0.11f, 0.08f), new Vector2(0, -0.62f)), Ink)), new Vector2(0, 0.22f), 3),
        new("Arms", Part("arms", new Vector2(0.8f, 0.4f),
            new SpriteLayer(Shape.Segment(new(-0.7f, -0.6f), new(-0.45f, 0.5f), 0.3f), Fur, Ink, 0.06f),
            new SpriteLayer(Shape.Segment(new(0.7f, -0.6f), new(0.45f, 0.5f), 0.3f), Fur, Ink, 0.06f),
            new SpriteLayer(Shape.Circle(0.17f, new Vector2(-0.45f, 0.55f)), Cream, Ink, 0.05f),
            new SpriteLayer(Shape.Circle(0.17f, new Vector2(0.45f, 0.55f)), Cream, Ink, 0.05f)), new Vector2(0, -0.2f), 2),
    };

    /// <summary>
    /// "Idle" must end each part on the pose it began with, or the loop jumps: the tail turns -6, 8
    /// and back to -6 at 1.6. The other moves close on a key without offsets, which returns the
    /// parts to rest. "Sad" repeats its drooped key at 0.3 and 1.2 to hold the pose between them.
    /// In "Happy" the head (0.28) and arms (0.32) rise a little more than the body (0.25), so the
    /// hop looks loose. "Shooting" begins with the body already squashed to 0.92.
    /// </summary>
    public static readonly CharacterRig Rig = new(parts, "Idle",
        new CharacterMove("Idle", loop: true)
            .Key("Body", 0).Key("Body", 0.8f, sy: 1.04f).Key("Body", 1.6f)
            .Key("Head", 0).Key("Head", 0.8f, y: 0.02f, turn: 3).Key("Head", 1.6f)
            .Key("Tail", 0, turn: -6).Key("Tail", 0.8f, turn: 8).Key("Tail", 1.6f, turn: -6)
            .Key("Arms", 0).Key("Arms", 0.8f, y: 0.015f).Key("Arms", 1.6f),
        new CharacterMove("Shooting", loop: false)
            .Key("Arms", 0).Key("Arms", 0.08f, y: 0.14f, sy: 1.2f).Key("Arms", 0.35f)
            .Key("Body", 0, sy: 0.92f).Key("Body", 0.12f, sy: 1.06f).Key("Body", 0.35f)
            .Key("Head", 0).Key("Head", 0.1f, y: 0.05f).Key("Head", 0.35f),
        new CharacterMove("Happy", loop: false)
            .Key("Body", 0).Key("Body", 0.2f, y: 0.25f).Key("Body", 0.45f)
            .Key("Head", 0).Key("Head", 0.2f, y: 0.28f, turn: -6).Key("Head", 0.45f)
            .Key("Arms", 0).Key("Arms", 0.2f, y: 0.32f, sy: 1.2f).Key("Arms", 0.45f)
            .Key("Tail", 0).Key("Tail", 0.2f, y: 0.25f, turn: 20).Key("Tail", 0.45f),
        new CharacterMove("Sad", loop: false)
            .Key("Head", 0).Key("Head", 0.3f, y: -0.1f, turn: 8).Key("Head", 1.2f, y: -0.1f, turn: 8).Key("Head", 1.5f)
            .Key("Arms", 0).Key("Arms", 0.3f, y: -0.08f).Key("Arms", 1.2f, y: -0.08f).Key("Arms", 1.5f)
            .Key("Tail", 0).Key("Tail", 0.3f, turn: -25).Key("Tail", 1.2f, turn: -25).Key("Tail", 1.5f));
}
