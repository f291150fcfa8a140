namespace EcoArcade.Platform.Audio;

/// <summary>Keeps the bus under a ceiling without clipping: the gain for each sample is known a few milliseconds
/// before the sample goes out, so it eases down in time instead of jumping at the peak.</summary>
public sealed class LookAheadLimiter
{
    readonly float ceiling;
    readonly int ahead;
    readonly float release;
    // The samples on their way out.
    readonly float[] delay;
    // The gain each of the last ahead + 1 samples needs, and a monotonic queue of their minima (by sample number).
    readonly float[] needed;
    readonly long[] minima;
    int minHead, minCount;
    // The held gains of the last `ahead` samples, averaged: the average is at or under a sample's needed gain by
    // the time that sample goes out.
    readonly float[] held;
    double heldSum;
    float hold = 1;
    long written;

    public LookAheadLimiter(int sampleRate, float ceiling = 0.89f, float aheadSeconds = 0.003f, float releaseSeconds = 0.08f)
    {
        this.ceiling = ceiling;
        ahead = Math.Max(1, (int)(sampleRate * aheadSeconds));
        release = 1f - MathF.Exp(-1f / (sampleRate * releaseSeconds));
        delay = new float[ahead];
        needed = new float[ahead + 1];
        minima = new long[ahead + 1];
        held = new float[ahead];
        Array.Fill(held, 1f);
        heldSum = ahead;
    }

    public float Ceiling => ceiling;

    /// <summary>Samples it has turned down by more than 3 dB: how hard it has had to work.</summary>
    public long HeavilyLimited { get; private set; }

    /// <summary>The delay it adds, in samples.</summary>
    public int Latency => ahead;

    public void Process(Span<float> samples)
    {
        int window = ahead + 1;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = float.IsFinite(samples[i]) ? samples[i] : 0f;
            int d = (int)(written % ahead);
            float outgoing = delay[d];
            delay[d] = x;
            float a = MathF.Abs(x);
            float need = a > ceiling ? ceiling / a : 1f;
            needed[written % window] = need;

            if (minCount > 0 && written - minima[minHead] > ahead) { minHead = (minHead + 1) % window; minCount--; }
            while (minCount > 0 && needed[minima[(minHead + minCount - 1) % window] % window] >= need) minCount--;
            minima[(minHead + minCount) % window] = written;
            minCount++;
            float windowMin = needed[minima[minHead] % window];

            hold = MathF.Min(windowMin, hold + (1f - hold) * release);
            heldSum += hold - held[d];
            held[d] = hold;
            written++;
            // The average is exact but for rounding; the sample's own bound keeps rounding from crossing the ceiling.
            float outAbs = MathF.Abs(outgoing);
            float gain = MathF.Min((float)(heldSum / ahead), outAbs > ceiling ? ceiling / outAbs : 1f);
            if (gain < 0.708f) HeavilyLimited++;
            samples[i] = outgoing * gain;
        }
    }
}
