/*
 * Adds voices together with no limiting, so a sum may pass full scale, and keeps in Figures what
 * that does to the samples. Play puts a voice in the shared list and returns its id, by which Stop
 * and SetVolume find it again. Render moves the voices forward, drops the finished ones and counts
 * the block.
 */
using EcoArcade.Platform.Audio;

namespace EcoArcade.Benchmarks.Sound;

/// <summary>The device's mixing as it was: every voice summed as is, six overlaps a clip with the oldest taken, stops
/// at once.</summary>
sealed class PlainSum : IRenderedOutput
{
    const int MaxOverlaps = 6;
    sealed class Voice { public required float[] Samples; public required string Clip; public int At; public float Volume; public bool Loop; public int Id; }
    readonly List<Voice> voices = new();
    readonly int rate;
    int next;

    public PlainSum(int rate) => this.rate = rate;

    public MixFigures Figures { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var same = voices.Where(v => v.Clip == clip.Name && !v.Loop).ToList();
        // Ids only grow, so the smallest is the oldest overlap; loops neither count nor get taken.
        if (!loop && same.Count >= MaxOverlaps) Cut(same.MinBy(v => v.Id)!);
        voices.Add(new Voice { Samples = clip.GetSamples(rate), Clip = clip.Name, Volume = volume, Loop = loop, Id = ++next });
        return next;
    }

    public void Stop(int id)
    {
        var v = voices.Find(v => v.Id == id);
        if (v != null) Cut(v);
    }

    void Cut(Voice v)
    {
        // Counts as hard only if the next scaled sample exceeds 0.001: 0.5 at volume 0.001 does
        // not.
        if (v.At < v.Samples.Length && MathF.Abs(v.Samples[v.At] * v.Volume) > 1e-3f) Figures.HardCuts++;
        voices.Remove(v);
    }

    public void SetVolume(int id, float volume)
    {
        var v = voices.Find(v => v.Id == id);
        if (v != null) v.Volume = volume;
    }

    public void Render(Span<float> output)
    {
        output.Clear();
        foreach (var v in voices)
            for (int i = 0; i < output.Length && v.At < v.Samples.Length; i++)
            {
                output[i] += v.Samples[v.At++] * v.Volume;
                // Wrapping at once keeps a loop from resting at its end, where RemoveAll would
                // drop it.
                if (v.Loop && v.At == v.Samples.Length) v.At = 0;
            }
        voices.RemoveAll(v => v.At >= v.Samples.Length);
        Figures.Count(output);
    }
}
