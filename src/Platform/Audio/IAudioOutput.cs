namespace EcoArcade.Platform.Audio;

/// <summary>Where sounds are heard: the desktop's device, or a recorder in tests.</summary>
public interface IAudioOutput
{
    /// <returns>A voice id for later stop and volume calls.</returns>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
}

public sealed class SilentAudioOutput : IAudioOutput
{
    int next;
    public int Play(AudioClip clip, float volume, bool loop) => ++next;
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
}
