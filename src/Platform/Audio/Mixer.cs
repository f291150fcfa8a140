namespace EcoArcade.Platform.Audio;

/// <summary>
/// Our own mix of every voice into one mono bus, which cannot overload: copies of a sound started together become
/// one louder voice, each sound has a few voices at most and a new one takes the oldest with a fade, every stop and
/// volume change is a ramp, and a look-ahead limiter keeps the bus under full scale.
/// </summary>
public sealed class Mixer : IAudioOutput
{
    public const int DefaultRate = 44100;
    /// <summary>Copies of one sound closer together than this are merged: they would add in phase, or be heard as
    /// one sound stuttering (a chain of bombs spawned a frame or two apart).</summary>
    const float MergeSeconds = 0.05f;
    /// <summary>Copies merged are heard as this much louder at most (+6 dB), however many there are.</summary>
    const float MaxBoost = 2f;
    const int VoicesPerSound = 4;
    const int MaxVoices = 32;
    const float EffectFadeSeconds = 0.012f;
    const float MusicFadeSeconds = 0.4f;

    readonly List<MixerVoice> voices = new();
    readonly Dictionary<int, MixerVoice> byId = new();
    readonly LookAheadLimiter limiter;
    float[] bus = Array.Empty<float>();
    long clock;
    int nextId;

    public Mixer(int sampleRate = DefaultRate)
    {
        SampleRate = sampleRate;
        limiter = new LookAheadLimiter(sampleRate);
    }

    public int SampleRate { get; }
    public int VoiceCount => voices.Count;
    /// <summary>The loudest the bus was before the limiter, since the start.</summary>
    public float BusPeak { get; private set; }
    /// <summary>Time the limiter has held the bus more than 3 dB down, in samples.</summary>
    public long HeavilyLimited => limiter.HeavilyLimited;
    /// <summary>Voices that ended while still sounding (none should).</summary>
    public int AbruptEnds { get; private set; }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        int id = ++nextId;
        volume = Math.Max(0, volume);
        if (!loop && Merge(clip, volume, id)) return id;
        if (!loop) MakeRoomFor(clip);
        var v = new MixerVoice { Clip = clip, Samples = clip.GetSamples(SampleRate), Loop = loop, Started = clock, Volume = volume, MergedPower = volume * volume };
        // Music comes in with a fade; an effect's own attack is its start.
        if (loop) v.RampTo(volume, Samples(MusicFadeSeconds));
        else v.Gain = v.Target = volume;
        v.Ids.Add(id);
        voices.Add(v);
        byId[id] = v;
        return id;
    }

    bool Merge(AudioClip clip, float volume, int id)
    {
        long recent = clock - Samples(MergeSeconds);
        foreach (var v in voices)
        {
            if (v.Clip != clip || v.Fading || v.Loop || v.Started < recent) continue;
            v.MergedPower += volume * volume;
            v.Volume = MathF.Max(v.Volume, volume);
            v.Boost = v.Volume > 0 ? MathF.Min(MaxBoost, MathF.Sqrt(v.MergedPower) / v.Volume) : 1;
            v.RampTo(v.Volume * v.Boost, Samples(0.002f));
            v.Ids.Add(id);
            byId[id] = v;
            return true;
        }
        return false;
    }

    void MakeRoomFor(AudioClip clip)
    {
        MixerVoice? oldest = null, oldestShot = null;
        int same = 0, live = 0;
        foreach (var v in voices)
        {
            if (v.Fading) continue;
            live++;
            if (!v.Loop && (oldestShot == null || v.Started < oldestShot.Started)) oldestShot = v;
            if (v.Clip != clip) continue;
            same++;
            if (oldest == null || v.Started < oldest.Started) oldest = v;
        }
        if (same >= VoicesPerSound) FadeOut(oldest!);
        else if (live >= MaxVoices && oldestShot != null) FadeOut(oldestShot);
    }

    public void Stop(int voice)
    {
        if (!byId.Remove(voice, out var v)) return;
        v.Ids.Remove(voice);
        // A merged voice goes on for the copies still wanted.
        if (v.Ids.Count == 0) FadeOut(v);
    }

    void FadeOut(MixerVoice v)
    {
        v.Fading = true;
        v.RampTo(0, Samples(v.Loop ? MusicFadeSeconds : EffectFadeSeconds));
    }

    public void SetVolume(int voice, float volume)
    {
        if (!byId.TryGetValue(voice, out var v) || v.Fading) return;
        v.Volume = Math.Max(0, volume);
        v.RampTo(v.Volume * v.Boost, Samples(v.Loop ? MusicFadeSeconds : EffectFadeSeconds));
    }

    /// <summary>The next samples of the mix, every one inside the limiter's ceiling.</summary>
    public void Render(Span<float> output)
    {
        if (bus.Length < output.Length) bus = new float[output.Length];
        var mix = bus.AsSpan(0, output.Length);
        mix.Clear();
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.MixInto(mix)) continue;
            if (v.EndLevel > 1e-3f) AbruptEnds++;
            foreach (var id in v.Ids) byId.Remove(id);
            voices.RemoveAt(i);
        }
        foreach (var s in mix) BusPeak = MathF.Max(BusPeak, MathF.Abs(s));
        limiter.Process(mix);
        mix.CopyTo(output);
        clock += output.Length;
    }

    int Samples(float seconds) => Math.Max(1, (int)(seconds * SampleRate));
}
