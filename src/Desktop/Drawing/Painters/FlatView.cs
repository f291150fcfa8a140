using System.Numerics;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;

namespace EcoArcade.Desktop.Drawing.Painters;

/// <summary>A camera's projection onto the window for flat things (sprites, texts, particles, bolts): where a world
/// point lands in window pixels (y down) and how many pixels one world unit spans there.</summary>
public readonly struct FlatView
{
    readonly Vector3 position;
    readonly Quaternion inverseRotation;
    readonly bool orthographic;
    readonly float halfWidth, halfHeight, pixelsPerUnit, focal, near;

    public FlatView(Camera camera, int width, int height)
    {
        position = camera.Transform.Position;
        inverseRotation = Quaternion.Inverse(camera.Transform.Rotation);
        orthographic = camera.Orthographic;
        halfWidth = width / 2f;
        halfHeight = height / 2f;
        pixelsPerUnit = halfHeight / MathF.Max(1e-4f, camera.OrthographicSize);
        focal = halfHeight / MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * EulerMath.Deg2Rad / 2);
        near = camera.NearClip;
    }

    /// <summary>False when the point is behind a perspective camera.</summary>
    public bool Project(Vector3 world, out Vector2 screen, out float scale)
    {
        var v = Vector3.Transform(world - position, inverseRotation);
        if (orthographic) scale = pixelsPerUnit;
        else
        {
            if (v.Z <= near) { screen = default; scale = 0; return false; }
            scale = focal / v.Z;
        }
        screen = new Vector2(halfWidth + v.X * scale, halfHeight - v.Y * scale);
        return true;
    }

    /// <summary>A world direction as seen by the camera, in its x-right, y-up plane.</summary>
    public Vector2 Direction(Vector3 world)
    {
        var v = Vector3.Transform(world, inverseRotation);
        return new Vector2(v.X, v.Y);
    }
}
