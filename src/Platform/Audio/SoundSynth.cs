namespace EcoArcade.Platform.Audio;

/// <summary>Small building blocks for sounds made in code: tones with pitch sweeps, noise, envelopes, mixing.</summary>
public static class SoundSynth
{
    public enum Wave { Sine, Square, Triangle, Saw, Noise }

    /// <summary>A tone from one frequency to another with a short attack and an exponential-like decay. Square and
    /// saw are band-limited, so high notes do not fold back as harsh whistles; noise given a frequency is a band
    /// around it (following the sweep), and white without one.</summary>
    public static void Tone(float[] buffer, int rate, float start, float length, float freqFrom, float freqTo,
        Wave wave = Wave.Sine, float gain = 0.5f, float attack = 0.01f, int seed = 1)
    {
        int s0 = (int)(start * rate), n = (int)(length * rate);
        double phase = 0;
        uint noise = (uint)(seed * 2654435761u + 1);
        var band = new BandPass();
        for (int i = 0; i < n && s0 + i < buffer.Length; i++)
        {
            float t = i / (float)n;
            float f = freqFrom + (freqTo - freqFrom) * t;
            float dt = f / rate;
            phase += dt;
            if (s0 + i < 0) continue;
            float p = (float)(phase - Math.Floor(phase));
            float v = wave switch
            {
                Wave.Sine => MathF.Sin(p * MathF.Tau),
                Wave.Square => 0.6f * Square(p, dt),
                Wave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
                Wave.Saw => 2f * p - 1f - PolyBlep(p, dt),
                _ => band.Next(((noise = noise * 1664525u + 1013904223u) >> 8) / 8388608f - 1f, f, rate),
            };
            float time = i / (float)rate;
            float env = MathF.Min(1f, time / MathF.Max(attack, 1e-4f)) * (1f - t) * (1f - t);
            buffer[s0 + i] += v * env * gain;
        }
    }

    static float Square(float p, float dt)
    {
        float q = p + 0.5f;
        if (q >= 1f) q -= 1f;
        return (p < 0.5f ? 1f : -1f) + PolyBlep(p, dt) - PolyBlep(q, dt);
    }

    // Smooths the wave's jump over one sample either side, which takes away most of what would alias.
    static float PolyBlep(float p, float dt)
    {
        if (dt <= 0) return 0;
        if (p < dt) { float x = p / dt; return x + x - x * x - 1f; }
        if (p > 1f - dt) { float x = (p - 1f) / dt; return x * x + x + x + 1f; }
        return 0;
    }

    /// <summary>Frequency of a note, semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    public static float[] Buffer(int rate, float length) => new float[(int)(rate * length)];

    /// <summary>Keeps the mix inside [-1, 1] with a soft knee.</summary>
    public static float[] Limit(float[] buffer)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i]);
        return buffer;
    }

    /// <summary>For a loop rendered with room after its end: what rang past the end is added onto its start, so
    /// the seam has neither a hole nor a step.</summary>
    public static float[] Wrap(float[] rendered, int loopSamples)
    {
        var loop = new float[loopSamples];
        for (int i = 0; i < rendered.Length; i++) loop[i % loopSamples] += rendered[i];
        return loop;
    }
}
