/*
 * Turns outlines into signed distances that SpriteRasterizer samples pixel by pixel and converts
 * to edge coverage. The factories on Shape either wrap their arguments in one of the records below
 * or, for stars, hearts, smooth curves and regular polygons, compute vertices and hand them to
 * PolygonShape. Only the sign and the values near the edge shape the picture, so some records
 * return an estimate farther away.
 */
using System.Numerics;

namespace EcoArcade.Platform.Rendering;

/// <summary>A filled outline in the sprite's unit box (-1 to 1, y up), as a signed distance: negative inside.</summary>
public abstract record Shape
{
    public abstract float Distance(Vector2 p);

    public static Shape Circle(float radius, Vector2 center = default) => new CircleShape(center, radius);
    public static Shape Ellipse(Vector2 radii, Vector2 center = default) => new EllipseShape(center, radii);
    public static Shape RoundRect(Vector2 halfSize, float corner, Vector2 center = default) => new RoundRectShape(center, halfSize, corner);
    public static Shape Ring(float radius, float thickness, Vector2 center = default) => new RingShape(center, radius, thickness);
    public static Shape Segment(Vector2 a, Vector2 b, float thickness) => new SegmentShape(a, b, thickness);
    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);

    /// <summary>A regular star (or polygon when inner equals outer), first point straight up, turned by degrees.</summary>
    public static Shape Star(int points, float outer, float inner, float rotation = 0, Vector2 center = default)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Tips and notches alternate, so the step is half the angle between tips. With 5
            // points, 10 vertices lie 36 degrees apart: a tip at 90, a notch at 126, a tip at 162,
            // counter-clockwise.
            float a = (90f + rotation) * MathF.PI / 180f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return new PolygonShape(pts);
    }

    /// <summary>A smooth closed outline through the points (a closed Catmull-Rom curve), for drops, fins and blobs.</summary>
    public static Shape Smooth(params Vector2[] points) => new PolygonShape(SmoothOutline(points, 12));

    /// <summary>The part of a shape outside another: a crescent from two circles, a hole in a plate.</summary>
    public static Shape Cut(Shape shape, Shape hole) => new CutShape(shape, hole);

    /// <summary>
    /// Each span starts exactly on its own point (t = 0) and stops one step short of the next,
    /// which the following span supplies, so no vertex repeats: 4 points at 12 per span give 48.
    /// Fewer than 3 points come back unchanged.
    /// </summary>
    static Vector2[] SmoothOutline(Vector2[] points, int perSpan)
    {
        int n = points.Length;
        if (n < 3) return points;
        var outline = new Vector2[n * perSpan];
        for (int i = 0; i < n; i++)
        {
            // Adding n - 1 keeps the index from going negative: for n = 4 and i = 0 the neighbours
            // are 3, 0, 1, 2.
            Vector2 p0 = points[(i + n - 1) % n], p1 = points[i], p2 = points[(i + 1) % n], p3 = points[(i + 2) % n];
            for (int k = 0; k < perSpan; k++)
            {
                float t = k / (float)perSpan, t2 = t * t, t3 = t2 * t;
                outline[i * perSpan + k] = 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2
                    + (3 * p1 - p0 - 3 * p2 + p3) * t3);
            }
        }
        return outline;
    }

    /// <summary>A heart, point down, <paramref name="size"/> from its centre line to either side.</summary>
    public static Shape Heart(float size, int points = 40)
    {
        var pts = new Vector2[points];
        for (int i = 0; i < pts.Length; i++)
        {
            float t = i * MathF.Tau / pts.Length;
            // x peaks at 16, hence the division by 16 below. The tip is at y = -17, raised to -15
            // by the shift, so size 0.8 puts it at -0.75.
            float x = 16 * MathF.Pow(MathF.Sin(t), 3);
            float y = 13 * MathF.Cos(t) - 5 * MathF.Cos(2 * t) - 2 * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            pts[i] = new Vector2(x, y + 2f) * (size / 16f);
        }
        return new PolygonShape(pts);
    }

    public static Shape RegularPolygon(int sides, float radius, float rotation = 0, Vector2 center = default)
    {
        var pts = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (90f + rotation) * MathF.PI / 180f + i * MathF.Tau / sides;
            pts[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return new PolygonShape(pts);
    }
}

public sealed record CircleShape(Vector2 Center, float Radius) : Shape
{
    public override float Distance(Vector2 p) => Vector2.Distance(p, Center) - Radius;
}

public sealed record EllipseShape(Vector2 Center, Vector2 Radii) : Shape
{
    public override float Distance(Vector2 p)
    {
        // Exact in sign, but only an estimate in length unless the radii are equal: radii (1, 0.5)
        // at (2, 0) give 0.5, not 1. SpriteRasterizer.Reach inverts this formula, so change both
        // together.
        var q = (p - Center) / Radii;
        float k = q.Length();
        return (k - 1f) * MathF.Min(Radii.X, Radii.Y);
    }
}

public sealed record RoundRectShape(Vector2 Center, Vector2 HalfSize, float Corner) : Shape
{
    public override float Distance(Vector2 p)
    {
        // q is measured from the box shrunk by Corner. With half size (0.5, 0.3) and corner 0.1,
        // the offset (0.7, 0.6) gives q = (0.3, 0.4), length 0.5, distance 0.4.
        var q = Vector2.Abs(p - Center) - HalfSize + new Vector2(Corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - Corner;
    }
}

public sealed record RingShape(Vector2 Center, float Radius, float Thickness) : Shape
{
    /// <summary>
    /// Radius runs to the middle of the band: 0.5 with thickness 0.2 fills from 0.4 to 0.6.
    /// </summary>
    public override float Distance(Vector2 p) => MathF.Abs(Vector2.Distance(p, Center) - Radius) - Thickness / 2;
}

public sealed record SegmentShape(Vector2 A, Vector2 B, float Thickness) : Shape
{
    public override float Distance(Vector2 p)
    {
        var ab = B - A;
        // Clamping t rounds the ends. The floor avoids dividing by zero when A equals B, which
        // then draws a dot.
        float t = Math.Clamp(Vector2.Dot(p - A, ab) / MathF.Max(ab.LengthSquared(), 1e-8f), 0, 1);
        return Vector2.Distance(p, A + ab * t) - Thickness / 2;
    }
}

public sealed record PolygonShape(Vector2[] Points) : Shape
{
    public override float Distance(Vector2 p)
    {
        float d = float.MaxValue;
        bool inside = false;
        // j trails i and starts at the last point, so the closing edge is included without
        // repeating the first point.
        for (int i = 0, j = Points.Length - 1; i < Points.Length; j = i++)
        {
            var a = Points[j]; var b = Points[i];
            var e = b - a; var w = p - a;
            float t = Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-8f), 0, 1);
            d = MathF.Min(d, (w - e * t).LengthSquared());
            // Each edge crossed to the right of p flips inside. The strict comparison on both ends
            // counts a shared vertex once and skips level edges, so the division is never by zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return (inside ? -1 : 1) * MathF.Sqrt(d);
    }
}

public sealed record CutShape(Shape Shape, Shape Hole) : Shape
{
    /// <summary>
    /// A point 0.1 inside the hole and 0.2 inside the shape gives max(-0.2, 0.1) = 0.1, which is
    /// outside.
    /// </summary>
    public override float Distance(Vector2 p) => MathF.Max(Shape.Distance(p), -Hole.Distance(p));
}
