using System.Numerics;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Rendering;

/// <summary>A view into the world: orthographic (half-height in world units) or perspective (vertical field of view).
/// Looks along its transform's +z with +y up. Aspect follows the screen.</summary>
public sealed class Camera : Component
{
    // Per thread, as the current runtime is: a camera of a runtime on another thread is never looked at.
    [ThreadStatic] static Camera? cachedMain;

    public bool Orthographic = true;
    public float OrthographicSize = 5f;
    public float FieldOfView = 60f;
    public float NearClip = 0.1f;
    public float FarClip = 1000f;
    public Color BackgroundColor = new(0.1f, 0.12f, 0.16f);
    public bool ClearBackground = true;
    /// <summary>Lower depths draw first.</summary>
    public int Depth;

    public float Aspect => Runtime.Screen.Aspect;
    public int PixelWidth => Runtime.Screen.Width;
    public int PixelHeight => Runtime.Screen.Height;

    /// <summary>The enabled camera on an active object tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            var c = cachedMain;
            if (c != null && c.Runtime == Runtime.Current && c.IsAlive && c.IsActiveAndEnabled && c.GameObject.Tag == "MainCamera") return c;
            cachedMain = Runtime.Current?.FindObjectOfTaggedCamera();
            return cachedMain;
        }
    }

    Vector3 ToView(Vector3 world)
    {
        var inv = Quaternion.Inverse(Transform.Rotation);
        return Vector3.Transform(world - Transform.Position, inv);
    }

    /// <summary>Screen pixels (x right, y up from bottom-left); z is the distance along the view direction.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = ToView(world);
        float halfH = Orthographic ? OrthographicSize : MathF.Max(v.Z, 1e-6f) * MathF.Tan(FieldOfView * EulerMath.Deg2Rad / 2);
        float halfW = halfH * Aspect;
        return new Vector3((v.X / halfW * 0.5f + 0.5f) * PixelWidth, (v.Y / halfH * 0.5f + 0.5f) * PixelHeight, v.Z);
    }

    /// <summary>The world point under a screen pixel at distance z along the view direction.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float z = screen.Z;
        float halfH = Orthographic ? OrthographicSize : MathF.Max(z, 1e-6f) * MathF.Tan(FieldOfView * EulerMath.Deg2Rad / 2);
        float halfW = halfH * Aspect;
        var view = new Vector3((screen.X / PixelWidth - 0.5f) * 2 * halfW, (screen.Y / PixelHeight - 0.5f) * 2 * halfH, z);
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }
}
