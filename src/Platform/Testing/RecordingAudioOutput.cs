/*
 * Logs the clip name of each Play call in order and returns voice numbers counting up from 1;
 * stopping and volume changes leave no trace.
 */
using EcoArcade.Platform.Audio;

namespace EcoArcade.Platform.Testing;

/// <summary>Remembers every clip played, for tests.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    readonly List<string> played = new();
    int next;

    public IReadOnlyList<string> Played => played;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        played.Add(clip.Name);
        return ++next;
    }

    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
}
