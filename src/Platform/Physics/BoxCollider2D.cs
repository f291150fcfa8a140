/*
 * Tests an upright rectangle against points, rays and other shapes, using world bounds worked out
 * from the centre and scaled half size on each call. Touching edges count as inside or
 * overlapping.
 */
using System.Numerics;

namespace EcoArcade.Platform.Physics;

/// <summary>An axis-aligned rectangle (the object's rotation is not applied).</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size = Vector2.One;

    public Vector2 WorldHalfSize => Size * new Vector2(ScaleX, ScaleY) / 2;

    internal override bool Contains(Vector2 p)
    {
        var d = Vector2.Abs(p - WorldCenter);
        var h = WorldHalfSize;
        return d.X <= h.X && d.Y <= h.Y;
    }

    internal override (Vector2 Min, Vector2 Max) Bounds() => (WorldCenter - WorldHalfSize, WorldCenter + WorldHalfSize);

    internal override float RayDistance(Vector2 o, Vector2 d, out Vector2 normal)
    {
        normal = default;
        var (min, max) = Bounds();
        if (Contains(o)) { normal = -d; return 0; }
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        Vector2 n = default;
        // Each axis narrows the stretch of ray between entry tmin and exit tmax. For a box from -1
        // to 1, a ray from (-3, 0) along (1, 0) gets 2 and 4 on x, and y sets no limit, so it hits
        // at 2 with normal (-1, 0).
        for (int axis = 0; axis < 2; axis++)
        {
            float oa = axis == 0 ? o.X : o.Y, da = axis == 0 ? d.X : d.Y;
            float lo = axis == 0 ? min.X : min.Y, hi = axis == 0 ? max.X : max.Y;
            // A ray parallel to this pair of sides misses if it starts outside them; otherwise
            // they set no limit, and dividing by da is avoided.
            if (MathF.Abs(da) < 1e-9f) { if (oa < lo || oa > hi) return float.NaN; continue; }
            float t1 = (lo - oa) / da, t2 = (hi - oa) / da;
            float sign = -1;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1; }
            if (t1 > tmin) { tmin = t1; n = axis == 0 ? new Vector2(sign, 0) : new Vector2(0, sign); }
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax) return float.NaN;
        }
        if (tmin < 0) return float.NaN;
        normal = n;
        return tmin;
    }

    internal override bool Overlaps(Collider2D other)
    {
        if (other is CircleCollider2D c)
        {
            var (min, max) = Bounds();
            // Clamping the centre gives the box point nearest to it, which the circle must reach.
            var p = Vector2.Clamp(c.WorldCenter, min, max);
            return Vector2.DistanceSquared(p, c.WorldCenter) <= c.WorldRadius * c.WorldRadius;
        }
        var (a0, a1) = Bounds();
        var (b0, b1) = other.Bounds();
        return a0.X <= b1.X && b0.X <= a1.X && a0.Y <= b1.Y && b0.Y <= a1.Y;
    }
}
