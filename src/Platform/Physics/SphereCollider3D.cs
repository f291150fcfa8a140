/*
 * Derives a sphere's world centre and radius from its transform on each read; points on the
 * surface count as inside.
 */
using System.Numerics;

namespace EcoArcade.Platform.Physics;

public sealed class SphereCollider3D : Collider3D
{
    public float Radius = 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            // The largest axis keeps it a sphere under uneven scale: radius 0.5 at scale (1, -3,
            // 2) gives 1.5.
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    internal override (Vector3 Min, Vector3 Max) Bounds()
    {
        var c = WorldCenter; var r = new Vector3(WorldRadius);
        return (c - r, c + r);
    }

    internal override bool ContainsPoint(Vector3 p) => Vector3.DistanceSquared(p, WorldCenter) <= WorldRadius * WorldRadius;
}
