/*
 * Keeps a jagged row of points between two ends and an alpha that falls as it ages. Strike sets
 * the ends and restarts the age, while Update redraws the random offsets through Reshape at short
 * intervals.
 */
using System.Numerics;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Rendering;

/// <summary>A flickering bolt between two world points that fades out over its duration.</summary>
public sealed class LightningLine : Component
{
    Vector3[] points = new Vector3[12];
    float age, flicker;

    public Vector3 StartPoint, EndPoint;
    public Color Color = new(0.75f, 0.9f, 1f);
    public float Width = 0.08f;
    public float Jitter = 0.25f;
    public int Segments = 10;
    public float Duration = 0.5f;
    public int SortingOrder = 20;

    /// <summary>
    /// The array can be longer than the line, so only the first Segments + 1 points are handed out.
    /// </summary>
    public ReadOnlySpan<Vector3> Points => points.AsSpan(0, Segments + 1);
    /// <summary>
    /// A duration of 0 or less means no fading; with 0.5, an age of 0.2 gives 0.6.
    /// </summary>
    public float Alpha => Duration <= 0 ? 1 : Math.Clamp(1f - age / Duration, 0, 1);

    public void Strike(Vector3 from, Vector3 to)
    {
        StartPoint = from;
        EndPoint = to;
        age = 0;
        Reshape();
    }

    protected internal override void OnEnable() => Reshape();

    protected internal override void Update()
    {
        float dt = Runtime.Time.DeltaTime;
        age += dt;
        flicker += dt;
        if (flicker >= 0.05f) { flicker = 0; Reshape(); }
    }

    void Reshape()
    {
        if (points.Length < Segments + 1) points = new Vector3[Segments + 1];
        var d = EndPoint - StartPoint;
        var normal = Vector3.Normalize(new Vector3(-d.Y, d.X, 0));
        var random = Runtime.CosmeticRandom;
        // Ends that share X and Y leave a zero vector, which normalizes to NaN, so up is used.
        if (float.IsNaN(normal.X)) normal = Vector3.UnitY;
        for (int i = 0; i <= Segments; i++)
        {
            float t = i / (float)Segments;
            // Both ends stay fixed; inner points shift by up to Jitter either way.
            float off = i == 0 || i == Segments ? 0 : ((float)random.NextDouble() * 2 - 1) * Jitter;
            points[i] = StartPoint + d * t + normal * off;
        }
    }
}
