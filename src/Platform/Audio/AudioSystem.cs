/*
 * Keeps a record of each voice between the sources and the output: when it ends, the volume asked
 * for and its clip. Update advances the clock and drops voices whose time is up, which is what
 * IsPlaying reports. Loops never expire, so they stay until Stop.
 */
namespace EcoArcade.Platform.Audio;

/// <summary>Voices in play, timed on the unscaled clock so a paused game's sounds still end.</summary>
public sealed class AudioSystem
{
    readonly IAudioOutput output;
    readonly Dictionary<int, (float End, float Volume, AudioClip Clip)> voices = new();
    readonly List<int> ended = new();
    float clock;
    bool muted;

    public AudioSystem(IAudioOutput output) => this.output = output;

    public IAudioOutput Output => output;

    /// <summary>Silences everything (the command line's mute).</summary>
    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            // The stored volumes are left alone, so unmuting brings each voice back to its own
            // level.
            foreach (var (id, v) in voices) output.SetVolume(id, muted ? 0 : v.Volume);
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        int id = output.Play(clip, muted ? 0 : volume, loop);
        // A 0.18 s clip started at clock 10 ends at 10.18; a loop's infinite end also marks it as
        // music for MusicPlaying.
        voices[id] = (loop ? float.PositiveInfinity : clock + clip.Length, volume, clip);
        return id;
    }

    public void Stop(int voice)
    {
        // An id already expired or stopped is no longer in the table, so the output is not called
        // for it.
        if (voices.Remove(voice)) output.Stop(voice);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        // Recorded even while muted, so a change made in silence is heard after unmuting.
        voices[voice] = (v.End, Math.Clamp(volume, 0f, 1f), v.Clip);
        output.SetVolume(voice, muted ? 0 : Math.Clamp(volume, 0f, 1f));
    }

    public bool IsPlaying(int voice) => voices.ContainsKey(voice);

    /// <summary>The music heard now: every loop playing at a volume above nothing.</summary>
    public IEnumerable<AudioClip> MusicPlaying()
    {
        foreach (var v in voices.Values)
            if (float.IsPositiveInfinity(v.End) && v.Volume > 0) yield return v.Clip;
    }

    internal void Update(float unscaledDelta)
    {
        clock += unscaledDelta;
        if (voices.Count == 0) return;
        foreach (var (id, v) in voices) if (clock >= v.End) ended.Add(id);
        foreach (var id in ended) voices.Remove(id);
        ended.Clear();
    }
}
