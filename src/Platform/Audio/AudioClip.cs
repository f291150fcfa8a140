namespace EcoArcade.Platform.Audio;

/// <summary>A sound made in code: a name, a length and a synthesis recipe that renders mono samples once.</summary>
public sealed class AudioClip
{
    readonly Func<int, float[]> synthesize;
    // The rate and its samples in one reference: a clip shared by runtimes on two threads never pairs one's rate
    // with the other's samples.
    Tuple<int, float[]>? rendered;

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
        var kept = rendered;
        if (kept == null || kept.Item1 != sampleRate) rendered = kept = new(sampleRate, synthesize(sampleRate));
        return kept.Item2;
    }

    public override string ToString() => Name;
}
