/*
 * Gives each dot kind an outline, which DotArt paints over the dot's colour. For picks it by the
 * kind's exact name: plain figures come straight from Shape, while the drop, leaf and plus are
 * polygons worked out here around the origin. A name not listed gets a thin four-pointed star.
 */
namespace EcoArcade.Module.Match3;

/// <summary>A small shape for every dot kind, so kinds differ by more than colour.</summary>
public static class DotSymbols
{
    public static Shape For(string kind) => kind switch
    {
        "Red Dot" => Shape.Heart(0.42f, 48),
        "Blue Dot" => Drop(),
        "Green Dot" => Leaf(),
        "Yellow Dot" => Shape.Star(8, 0.46f, 0.3f, 22.5f),
        "Orange Dot" => Shape.RegularPolygon(3, 0.46f, 0, new Vector2(0, -0.06f)),
        "Indigo Dot" => Shape.RegularPolygon(4, 0.44f),
        "Teal Dot" => Shape.RegularPolygon(6, 0.4f, 30),
        "Salmon Dot" => Shape.RoundRect(new Vector2(0.3f, 0.3f), 0.08f),
        "Dark Green Dot" => Plus(0.42f, 0.14f),
        _ => Shape.Star(4, 0.46f, 0.16f),
    };

    static Shape Drop()
    {
        var center = new Vector2(0, -0.12f);
        const float r = 0.3f;
        var tip = new Vector2(0, 0.46f);
        // Angle at the centre between the tip and the points where lines from the tip touch the
        // circle. With r 0.3 and distance 0.58 it is about 59 degrees, so the arc runs from 149 to
        // 391 degrees, round the bottom, and joins the straight sides without a kink.
        float reach = MathF.Acos(r / Vector2.Distance(tip, center));
        float from = MathF.PI / 2 + reach, to = MathF.PI / 2 - reach + MathF.Tau;
        var pts = new List<Vector2> { tip };
        for (int i = 0; i <= 28; i++)
        {
            float a = from + (to - from) * i / 28f;
            pts.Add(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        return Shape.Polygon(pts.ToArray());
    }

    static Shape Leaf()
    {
        var pts = new List<Vector2>();
        const int n = 20;
        for (int i = 0; i <= n; i++) pts.Add(LeafEdge(i / (float)n, 1));
        // Goes back along the other side without both ends, where the two edges meet; repeating
        // them would double those points.
        for (int i = n - 1; i > 0; i--) pts.Add(LeafEdge(i / (float)n, -1));
        return Shape.Polygon(pts.ToArray());
    }

    static Vector2 LeafEdge(float t, float side)
    {
        // The sine makes the width zero at both ends and 0.24 at the middle; the lines below then
        // tilt the leaf by 0.7 radians, about 40 degrees.
        var p = new Vector2(-0.46f + 0.92f * t, side * 0.24f * MathF.Sin(MathF.PI * t));
        float c = MathF.Cos(0.7f), s = MathF.Sin(0.7f);
        return new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }

    /// <summary>
    /// Twelve corners in clockwise order; half must stay below reach, or the arms vanish.
    /// </summary>
    static Shape Plus(float reach, float half) => Shape.Polygon(
        new(-half, reach), new(half, reach), new(half, half), new(reach, half), new(reach, -half), new(half, -half),
        new(half, -reach), new(-half, -reach), new(-half, -half), new(-reach, -half), new(-reach, half), new(-half, half));
}
