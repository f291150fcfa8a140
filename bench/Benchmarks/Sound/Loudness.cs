/*
 * Finds levels in one pass over the samples. Peak returns a linear amplitude, which Db can turn
 * into decibels, with 1.0 as 0 dB and silence as negative infinity.
 */
namespace EcoArcade.Benchmarks.Sound;

/// <summary>Level figures of a mono signal: its peak, and the loudest 100 ms window's RMS, both in dBFS.</summary>
static class Loudness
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
            // A running sum of squares over the last w samples: at 48,000 Hz w is 4,800, and a
            // signal shorter than that is measured over its whole length.
            sum += s[i] * (double)s[i];
            if (i >= w) sum -= s[i - w] * (double)s[i - w];
            if (i >= w - 1) best = Math.Max(best, sum);
        }
        return Db(Math.Sqrt(Math.Max(best, 0) / w));
    }

    public static double Db(double amplitude) => amplitude <= 0 ? double.NegativeInfinity : 20 * Math.Log10(amplitude);
}
