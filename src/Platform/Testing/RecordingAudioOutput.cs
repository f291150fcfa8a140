/*
 * Stands in for sound in tests by turning each Play into a clip name on a list and a voice number,
 * counted up from 1, that Stop can look up again.
 */
using EcoArcade.Platform.Audio;

namespace EcoArcade.Platform.Testing;

/// <summary>Remembers every clip played and stopped, for tests.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    readonly List<string> played = new();
    readonly List<string> stopped = new();
    readonly Dictionary<int, string> names = new();
    int next;

    public IReadOnlyList<string> Played => played;
    /// <summary>Clips stopped before their end, by name.</summary>
    public IReadOnlyList<string> Stopped => stopped;

    public int Play(AudioClip clip, float volume, bool loop)
    {
        played.Add(clip.Name);
        names[++next] = clip.Name;
        return next;
    }

    public void Stop(int voice)
    {
        // Taking the entry out means a second stop of the same voice, or an unknown number,
        // records nothing.
        if (names.Remove(voice, out var name)) stopped.Add(name);
    }

    public void SetVolume(int voice, float volume) { }
}
