namespace EcoArcade.Platform.Audio;

/// <summary>How loud a mono signal is: its peak, and its loudest 100 ms (the RMS of that window), in dBFS; and a
/// clip brought to a loudness.</summary>
public static class Loudness
{
    public static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0;
        foreach (var v in s) p = MathF.Max(p, MathF.Abs(v));
        return p;
    }

    public static double LoudestWindowDb(ReadOnlySpan<float> s, int rate)
    {
        int w = Math.Min(s.Length, rate / 10);
        if (w == 0) return double.NegativeInfinity;
        double sum = 0, best = 0;
        for (int i = 0; i < s.Length; i++)
        {
            sum += s[i] * (double)s[i];
            if (i >= w) sum -= s[i - w] * (double)s[i - w];
            if (i >= w - 1) best = Math.Max(best, sum);
        }
        return Db(Math.Sqrt(Math.Max(best, 0) / w));
    }

    public static double Db(double amplitude) => amplitude <= 0 ? double.NegativeInfinity : 20 * Math.Log10(amplitude);

    /// <summary>Scales the samples so that their loudest 100 ms sits at the target; peaks that would then pass the
    /// ceiling are rounded off softly.</summary>
    public static float[] LevelTo(float[] s, int rate, float targetDb, float ceiling = 0.89f)
    {
        double now = LoudestWindowDb(s, rate);
        if (double.IsNegativeInfinity(now)) return s;
        float gain = (float)Math.Pow(10, (targetDb - now) / 20);
        for (int i = 0; i < s.Length; i++)
        {
            float v = s[i] * gain;
            s[i] = MathF.Abs(v) <= ceiling * 0.8f ? v : MathF.Sign(v) * Knee(MathF.Abs(v), ceiling);
        }
        return s;
    }

    // Above 80 % of the ceiling, the level bends smoothly towards the ceiling and never passes it.
    static float Knee(float a, float ceiling)
    {
        float start = ceiling * 0.8f, room = ceiling - start;
        return start + room * MathF.Tanh((a - start) / room);
    }
}
