using System.Numerics;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;

namespace EcoArcade.Desktop.Drawing;

/// <summary>Whether a ball can show through a camera: the software driver transforms every vertex of a solid before
/// it finds the solid off screen, so those are left out first.</summary>
public readonly struct Sight
{
    readonly Vector3 eye;
    readonly Quaternion inverseRotation;
    readonly bool perspective;
    readonly float tanX, tanY, secX, secY, near, far;

    public Sight(Camera camera)
    {
        var t = camera.Transform;
        eye = t.Position;
        inverseRotation = Quaternion.Inverse(t.Rotation);
        perspective = !camera.Orthographic;
        tanY = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * EulerMath.Deg2Rad / 2);
        tanX = tanY * camera.Aspect;
        secX = MathF.Sqrt(1 + tanX * tanX);
        secY = MathF.Sqrt(1 + tanY * tanY);
        near = camera.NearClip;
        far = camera.FarClip;
    }

    /// <param name="distance">How far ahead of the camera the centre is.</param>
    public bool Sees(Vector3 centre, float radius, out float distance)
    {
        var v = Vector3.Transform(centre - eye, inverseRotation);
        distance = v.Z;
        if (!perspective) return true;
        return v.Z + radius > near && v.Z - radius < far
            && MathF.Abs(v.X) - radius * secX <= v.Z * tanX
            && MathF.Abs(v.Y) - radius * secY <= v.Z * tanY;
    }
}
