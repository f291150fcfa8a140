using System.Numerics;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;

namespace EcoArcade.Desktop.Drawing.Painters;

/// <summary>Whether a ball can show through a camera: the software driver transforms every vertex of a solid before
/// it finds the solid off screen, so those are left out first.</summary>
public readonly struct Sight
{
    readonly Vector3 eye;
    readonly Quaternion inverseRotation;
    readonly bool perspective;
    readonly float tanX, tanY, secX, secY, seeX, seeY, seeSecX, seeSecY, near, far, halfWidth, halfHeight, orthoScale;

    /// <param name="round">Sees as far every way as to the window's corners: what any turn about the line of sight shows.</param>
    public Sight(Camera camera, bool round = false)
    {
        var t = camera.Transform;
        eye = t.Position;
        inverseRotation = Quaternion.Inverse(t.Rotation);
        perspective = !camera.Orthographic;
        tanY = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * EulerMath.Deg2Rad / 2);
        tanX = tanY * camera.Aspect;
        secX = MathF.Sqrt(1 + tanX * tanX);
        secY = MathF.Sqrt(1 + tanY * tanY);
        seeX = round ? MathF.Sqrt(tanX * tanX + tanY * tanY) : tanX;
        seeY = round ? seeX : tanY;
        seeSecX = MathF.Sqrt(1 + seeX * seeX);
        seeSecY = MathF.Sqrt(1 + seeY * seeY);
        near = camera.NearClip;
        far = camera.FarClip;
        halfWidth = camera.PixelWidth / 2f;
        halfHeight = camera.PixelHeight / 2f;
        orthoScale = halfHeight / MathF.Max(1e-4f, camera.OrthographicSize);
    }

    /// <summary>The window rectangle (y down) a ball seen by <see cref="Sees"/> may cover; the whole window when it
    /// reaches the camera.</summary>
    public Raylib_cs.Rectangle Reach(Vector3 centre, float radius, out float pixelRadius)
    {
        var v = Vector3.Transform(centre - eye, inverseRotation);
        float k, at;
        if (!perspective) k = at = orthoScale;
        else if (v.Z - radius <= near)
        {
            pixelRadius = float.MaxValue;
            return new Raylib_cs.Rectangle(-1, -1, halfWidth * 2 + 2, halfHeight * 2 + 2);
        }
        else
        {
            k = halfHeight / ((v.Z - radius) * tanY);
            at = halfHeight / (v.Z * tanY);
        }
        // Off the axis a ball projects a little larger than its centre's scale says; the secant covers it.
        pixelRadius = radius * k * MathF.Max(secX, secY) + 2;
        float x = halfWidth + v.X * at, y = halfHeight - v.Y * at;
        return new Raylib_cs.Rectangle(x - pixelRadius, y - pixelRadius, 2 * pixelRadius, 2 * pixelRadius);
    }

    /// <param name="distance">How far ahead of the camera the centre is.</param>
    public bool Sees(Vector3 centre, float radius, out float distance)
    {
        var v = Vector3.Transform(centre - eye, inverseRotation);
        distance = v.Z;
        if (!perspective) return true;
        return v.Z + radius > near && v.Z - radius < far
            && MathF.Abs(v.X) - radius * seeSecX <= v.Z * seeX
            && MathF.Abs(v.Y) - radius * seeSecY <= v.Z * seeY;
    }
}
