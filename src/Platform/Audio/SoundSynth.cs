namespace EcoArcade.Platform.Audio;

/// <summary>Small building blocks for sounds made in code: tones with pitch sweeps, noise, envelopes, mixing.</summary>
public static class SoundSynth
{
    public enum Wave { Sine, Square, Triangle, Saw, Noise }

    /// <summary>A tone from one frequency to another with a short attack and an exponential-like decay.</summary>
    public static void Tone(float[] buffer, int rate, float start, float length, float freqFrom, float freqTo,
        Wave wave = Wave.Sine, float gain = 0.5f, float attack = 0.01f, int seed = 1)
    {
        int s0 = (int)(start * rate), n = (int)(length * rate);
        double phase = 0;
        uint noise = (uint)(seed * 2654435761u + 1);
        for (int i = 0; i < n && s0 + i < buffer.Length; i++)
        {
            if (s0 + i < 0) continue;
            float t = i / (float)n;
            float f = freqFrom + (freqTo - freqFrom) * t;
            phase += f / rate;
            float p = (float)(phase - Math.Floor(phase));
            float v = wave switch
            {
                Wave.Sine => MathF.Sin(p * MathF.Tau),
                Wave.Square => p < 0.5f ? 0.6f : -0.6f,
                Wave.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
                Wave.Saw => 2f * p - 1f,
                _ => ((noise = noise * 1664525u + 1013904223u) >> 8) / 8388608f - 1f,
            };
            float time = i / (float)rate;
            float env = MathF.Min(1f, time / MathF.Max(attack, 1e-4f)) * (1f - t) * (1f - t);
            buffer[s0 + i] += v * env * gain;
        }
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
}
