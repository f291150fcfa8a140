using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Audio;

/// <summary>Plays one clip at a time, plus one-shots over it. Stops when its object is switched off.</summary>
public sealed class AudioSource : Component
{
    readonly List<int> oneShots = new();
    /// <summary>
    /// Zero means no voice. An id can outlive its sound, so IsPlaying also asks AudioSystem.
    /// </summary>
    int voice;
    bool mute;
    float volume = 1f;

    public AudioClip? Clip;
    public bool Loop;
    public bool PlayOnAwake;
    /// <summary>Sounds that are not loops ring to their end when the source is switched off or its scene goes: a
    /// click that changes the scene is heard whole.</summary>
    public bool RingsOut;

    AudioSystem Audio => Runtime.Audio;

    public bool Mute
    {
        get => mute;
        set { mute = value; ApplyVolume(); }
    }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); }
    }

    public bool IsPlaying => voice != 0 && Audio.IsPlaying(voice);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        if (!RingsOut) StopAll();
        else
        {
            if (Loop) Stop();
            voice = 0;
            oneShots.Clear();
        }
    }

    public void Play()
    {
        if (Clip == null) return;
        // The old voice must stop first: once its id is overwritten, this source could no longer
        // stop a looping sound.
        if (voice != 0) Audio.Stop(voice);
        voice = Audio.Play(Clip, EffectiveVolume(1f), Loop);
    }

    public void Stop()
    {
        if (voice != 0) Audio.Stop(voice);
        voice = 0;
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f) => PlayOneShotAtVolume(clip, volume * volumeScale);

    /// <summary>A one-shot at a volume of its own, whatever the source's volume; a muted source stays silent.</summary>
    public void PlayOneShotAtVolume(AudioClip? clip, float absoluteVolume)
    {
        if (clip == null) return;
        // Ended ids are dropped at the next one-shot, which keeps the list from growing without
        // end.
        oneShots.RemoveAll(id => !Audio.IsPlaying(id));
        oneShots.Add(Audio.Play(clip, mute ? 0 : absoluteVolume, false));
    }

    float EffectiveVolume(float scale) => mute ? 0 : volume * scale;

    void ApplyVolume()
    {
        if (voice != 0) Audio.SetVolume(voice, EffectiveVolume(1f));
        foreach (var id in oneShots) Audio.SetVolume(id, EffectiveVolume(1f));
    }

    void StopAll()
    {
        Stop();
        foreach (var id in oneShots) Audio.Stop(id);
        oneShots.Clear();
    }
}
