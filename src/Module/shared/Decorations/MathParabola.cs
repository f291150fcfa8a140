namespace EcoArcade.Module.Shared;

/// <summary>Points of an arc from one point to another that rises a height above the straight line at its
/// middle. Past the end (t above 1) the point stays over the end and keeps falling.</summary>
public static class MathParabola
{
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        float c = Math.Clamp(t, 0f, 1f);
        var p = Vector3.Lerp(start, end, c);
        return new Vector3(p.X, Rise(height, t) + float.Lerp(start.Y, end.Y, c), p.Z);
    }

    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t)
    {
        float c = Math.Clamp(t, 0f, 1f);
        var p = Vector2.Lerp(start, end, c);
        return new Vector2(p.X, Rise(height, t) + float.Lerp(start.Y, end.Y, c));
    }

    static float Rise(float height, float t) => -4 * height * t * t + 4 * height * t;
}
