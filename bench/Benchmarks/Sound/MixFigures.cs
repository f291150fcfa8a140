namespace EcoArcade.Benchmarks.Sound;

/// <summary>What a mix did to its samples before they were clamped to 16 bits.</summary>
sealed class MixFigures
{
    public float Peak;
    public int OverFullScale;
    public int HardCuts;
    public float BusPeak;
    public double LimitedSeconds;

    public void Count(ReadOnlySpan<float> samples)
    {
        foreach (var s in samples)
        {
            float a = MathF.Abs(s);
            if (a > Peak) Peak = a;
            if (a > 1f) OverFullScale++;
        }
    }
}
