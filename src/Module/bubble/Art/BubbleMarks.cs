namespace EcoArcade.Module.Bubbles.Art;

/// <summary>One small shape per bubble colour, so colours differ by more than hue: moon, drop, square, leaf,
/// downward triangle, heart, diamond, plus, ring, star (colour order of <see cref="BubblePalette"/>).</summary>
public static class BubbleMarks
{
    public static Shape For(int color) => BubblePalette.Index(color) switch
    {
        0 => Shape.Cut(Shape.Circle(0.36f), Shape.Circle(0.3f, new Vector2(0.17f, 0.12f))),
        1 => Drop(0.34f, new Vector2(0, -0.02f)),
        2 => Shape.RoundRect(new Vector2(0.27f), 0.07f),
        3 => Shape.Smooth(new(-0.34f, -0.3f), new(-0.22f, 0.14f), new(0.32f, 0.34f), new(0.2f, -0.16f)),
        4 => Shape.RegularPolygon(3, 0.4f, 180, new Vector2(0, 0.05f)),
        5 => Shape.Heart(0.36f),
        6 => Shape.Polygon(new(0, 0.42f), new(0.3f, 0), new(0, -0.42f), new(-0.3f, 0)),
        7 => Plus(0.36f, 0.12f),
        8 => Shape.Ring(0.26f, 0.13f),
        _ => Shape.Star(5, 0.42f, 0.18f),
    };

    /// <summary>A drop, tip up: the oil drop and the water mark share it.</summary>
    public static Shape Drop(float size, Vector2 center) => Shape.Smooth(
        center + new Vector2(0, 1.05f) * size, center + new Vector2(0.42f, 0.22f) * size, center + new Vector2(0.62f, -0.35f) * size,
        center + new Vector2(0, -0.78f) * size, center + new Vector2(-0.62f, -0.35f) * size, center + new Vector2(-0.42f, 0.22f) * size);

    static Shape Plus(float reach, float half) => Shape.Polygon(
        new(-half, reach), new(half, reach), new(half, half), new(reach, half), new(reach, -half), new(half, -half),
        new(half, -reach), new(-half, -reach), new(-half, -half), new(-reach, -half), new(-reach, half), new(-half, half));
}
