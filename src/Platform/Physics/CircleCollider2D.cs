/*
 * Tests a circle against points, rays and other 2-D shapes by comparing squared distances.
 */
using System.Numerics;

namespace EcoArcade.Platform.Physics;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;

    /// <summary>
    /// The larger scale wins, so the shape stays round: radius 0.5 at scale (2, 3) gives 1.5.
    /// </summary>
    public float WorldRadius => Radius * MathF.Max(ScaleX, ScaleY);

    internal override bool Contains(Vector2 p) => Vector2.DistanceSquared(p, WorldCenter) <= WorldRadius * WorldRadius;

    internal override (Vector2 Min, Vector2 Max) Bounds()
    {
        var c = WorldCenter; var r = new Vector2(WorldRadius);
        return (c - r, c + r);
    }

    internal override float RayDistance(Vector2 o, Vector2 d, out Vector2 normal)
    {
        normal = default;
        var c = WorldCenter; float r = WorldRadius;
        var m = o - c;
        // With a unit direction the hit solves t² + 2bt + cc = 0. From (-3, 0) along (1, 0) to a
        // unit circle at the origin, b is -3 and cc is 8, giving t = 2.
        float b = Vector2.Dot(m, d), cc = m.LengthSquared() - r * r;
        if (cc <= 0) { normal = -d; return 0; }
        // The start is outside and heading away from the centre.
        if (b > 0) return float.NaN;
        float disc = b * b - cc;
        if (disc < 0) return float.NaN;
        float t = -b - MathF.Sqrt(disc);
        normal = Vector2.Normalize(o + d * t - c);
        return t;
    }

    internal override bool Overlaps(Collider2D other) => other switch
    {
        CircleCollider2D c => Vector2.DistanceSquared(WorldCenter, c.WorldCenter) <= MathF.Pow(WorldRadius + c.WorldRadius, 2),
        BoxCollider2D b => b.Overlaps(this),
        _ => false,
    };
}
