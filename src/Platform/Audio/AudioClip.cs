namespace EcoArcade.Platform.Audio;

/// <summary>A sound made in code: a name, a length and a synthesis recipe that renders mono samples once.</summary>
public sealed class AudioClip
{
    readonly Func<int, float[]> synthesize;
    float[]? samples;
    int samplesRate;

    public string Name { get; }
    public float Length { get; }

    /// <param name="synthesize">Given a sample rate, returns Length seconds of mono samples in [-1, 1].</param>
    public AudioClip(string name, float length, Func<int, float[]> synthesize)
    {
        Name = name;
        Length = length;
        this.synthesize = synthesize;
    }

    public float[] GetSamples(int sampleRate)
    {
        if (samples == null || samplesRate != sampleRate)
        {
            samples = synthesize(sampleRate);
            samplesRate = sampleRate;
        }
        return samples;
    }

    public override string ToString() => Name;
}
