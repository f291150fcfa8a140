/*
 * Converts between Euler angles and quaternions, and builds the rotation that faces a direction.
 * ToEuler reads its angles off the three rotated axes and wraps them into one positive turn, so
 * they can differ from those given to FromEuler.
 */
using System.Numerics;

namespace EcoArcade.Platform.Objects;

/// <summary>Degrees, z then x then y, left-handed (positive y turns +z toward +x).</summary>
public static class EulerMath
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion FromEuler(Vector3 degrees)
        => Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    public static Vector3 ToEuler(Quaternion q)
    {
        var right = Vector3.Transform(Vector3.UnitX, q);
        var up = Vector3.Transform(Vector3.UnitY, q);
        var fwd = Vector3.Transform(Vector3.UnitZ, q);
        float x, y, z;
        // Within about 0.26 degrees of straight up or down, yaw and roll turn about the same axis
        // and cannot be told apart. Roll is set to 0 and yaw takes up both: (90, 30, 10) comes
        // back as about (90, 20, 0).
        if (MathF.Abs(fwd.Y) > 0.99999f)
        {
            x = fwd.Y < 0 ? 90f : -90f;
            y = MathF.Atan2(-right.Z, right.X) * Rad2Deg;
            z = 0;
        }
        else
        {
            x = MathF.Asin(Math.Clamp(-fwd.Y, -1f, 1f)) * Rad2Deg;
            y = MathF.Atan2(fwd.X, fwd.Z) * Rad2Deg;
            z = MathF.Atan2(right.Y, up.Y) * Rad2Deg;
        }
        return new Vector3(Wrap(x), Wrap(y), Wrap(z));
    }

    static float Wrap(float a)
    {
        a %= 360f;
        if (a < 0) a += 360f;
        // Rounding just below zero would otherwise read as nearly a full turn: -0.0001 becomes
        // 359.9999, then 0.
        return a >= 359.9995f ? 0 : a;
    }

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // With up parallel to forward the cross product vanishes, so +Z replaces up: facing (0, 1,
        // 0), r becomes (-1, 0, 0).
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Equal within the tolerance vector comparisons use (squared distance below 1e-10).</summary>
    public static bool NearlyEqual(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;
}
