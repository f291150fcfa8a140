/*
 * Places a box in the world as a centre, half sizes and three turned unit axes, which the bounds,
 * containment and closest-point methods all work from by projecting onto those axes.
 */
using System.Numerics;

namespace EcoArcade.Platform.Physics;

/// <summary>A box turned and scaled with its object.</summary>
public sealed class BoxCollider3D : Collider3D
{
    public Vector3 Size = Vector3.One;

    internal (Vector3 Center, Vector3 Half, Vector3 X, Vector3 Y, Vector3 Z) World()
    {
        var t = Transform;
        var rot = t.Rotation;
        var s = t.LossyScale;
        var half = Vector3.Abs(Size * s) / 2;
        return (t.TransformPoint(Center), half,
            Vector3.Transform(Vector3.UnitX, rot), Vector3.Transform(Vector3.UnitY, rot), Vector3.Transform(Vector3.UnitZ, rot));
    }

    internal override (Vector3 Min, Vector3 Max) Bounds()
    {
        var (c, h, x, y, z) = World();
        // Sums how far each turned half axis reaches along the world axes: a cube of half size 1
        // turned 45 degrees about z reaches about 1.414 in x and y.
        var e = Vector3.Abs(x) * h.X + Vector3.Abs(y) * h.Y + Vector3.Abs(z) * h.Z;
        return (c - e, c + e);
    }

    internal override bool ContainsPoint(Vector3 p)
    {
        var (c, h, x, y, z) = World();
        var d = p - c;
        const float eps = 1e-5f;
        return MathF.Abs(Vector3.Dot(d, x)) <= h.X + eps && MathF.Abs(Vector3.Dot(d, y)) <= h.Y + eps
            && MathF.Abs(Vector3.Dot(d, z)) <= h.Z + eps;
    }

    internal Vector3 ClosestPoint(Vector3 p)
    {
        var (c, h, x, y, z) = World();
        var d = p - c;
        // Clamping along each box axis moves an outside point to the surface and leaves an inside
        // point where it is.
        return c + x * Math.Clamp(Vector3.Dot(d, x), -h.X, h.X) + y * Math.Clamp(Vector3.Dot(d, y), -h.Y, h.Y)
                 + z * Math.Clamp(Vector3.Dot(d, z), -h.Z, h.Z);
    }
}
