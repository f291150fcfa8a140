namespace EcoArcade.Platform.Audio;

/// <summary>One clip playing in the mixer. Its gain only ever ramps, so a voice never starts or stops with a step
/// the clip does not have itself.</summary>
sealed class MixerVoice
{
    public required AudioClip Clip;
    public required float[] Samples;
    public bool Loop;
    public int Position;
    public long Started;
    public float Gain;
    public float Target;
    public float Step;
    public bool Fading;
    /// <summary>The volume it was asked for; copies merged into it raise <see cref="Target"/> above this.</summary>
    public float Volume;
    public float MergedPower;
    public float Boost = 1;
    public readonly List<int> Ids = new();

    public void RampTo(float target, int samples)
    {
        Target = target;
        Step = MathF.Abs(target - Gain) / Math.Max(1, samples);
    }

    /// <summary>Adds this voice's samples into the bus; false once it has ended.</summary>
    public bool MixInto(Span<float> bus)
    {
        int n = Samples.Length;
        for (int i = 0; i < bus.Length; i++)
        {
            if (Position >= n)
            {
                if (!Loop || n == 0) return false;
                Position = 0;
            }
            if (Gain != Target)
            {
                Gain = Gain < Target ? MathF.Min(Target, Gain + Step) : MathF.Max(Target, Gain - Step);
                if (Fading && Gain == 0) return false;
            }
            bus[i] += Samples[Position++] * Gain;
        }
        return !(Fading && Gain == 0) && (Loop || Position < n);
    }

    /// <summary>How loud it was when it ended: above nothing, it was cut off.</summary>
    public float EndLevel => Position > 0 && Position <= Samples.Length ? MathF.Abs(Samples[Position - 1] * Gain) : 0;
}
