using System.Collections.Concurrent;

namespace EcoArcade.Module.Sound;

/// <summary>How loud each kind of sound is made (its loudest 100 ms, in dBFS), so that the games sit together:
/// feedback is clear over the music, rewards a little above it, alarms between, and the music 8 dB under feedback.</summary>
public static class SoundLevels
{
    static readonly ConcurrentDictionary<AudioClip, SoundKind> kinds = new();

    public static float TargetDb(SoundKind kind) => kind switch
    {
        SoundKind.Feedback => -20f,
        SoundKind.Reward => -18f,
        SoundKind.Alarm => -19f,
        _ => -28f,
    };

    /// <summary>A clip whose recipe is brought to the loudness of its kind.</summary>
    public static AudioClip Clip(string name, float length, SoundKind kind, Func<int, float[]> recipe)
    {
        var clip = new AudioClip(name, length, rate => Loudness.LevelTo(recipe(rate), rate, TargetDb(kind)));
        kinds[clip] = kind;
        return clip;
    }

    /// <summary>A looping clip: its recipe renders past the loop's end (whatever rings on), which is folded onto its start.</summary>
    public static AudioClip Loop(string name, float length, Func<int, float[]> recipe) =>
        Clip(name, length, SoundKind.Music, rate => SoundSynth.Wrap(recipe(rate), (int)(length * rate)));

    public static SoundKind KindOf(AudioClip clip) => kinds.TryGetValue(clip, out var k) ? k : SoundKind.Feedback;
}
