/*
 * Makes each clip from a function that takes the sample rate, lays tones into one buffer and
 * passes it through Limit before returning it. Loop serves both pieces of music, which differ in
 * beat length and melody volume; the effects are short sequences or layers of tones. Tone times
 * are in seconds and should end within the length given to both the clip and its buffer.
 */
using static EcoArcade.Platform.Audio.SoundSynth;

namespace EcoArcade.Module.Snake;

/// <summary>The snake game's music and effects, synthesised.</summary>
public static class SnakeSounds
{
    // A cheerful loop in C major: bass on the beat, a plucked melody, a soft hi-hat.
    static readonly int[] MelodyNotes = { 3, 7, 10, 7, 8, 12, 10, 7, 5, 8, 12, 8, 7, 10, 7, 3 };
    static readonly int[] BassNotes = { -21, -21, -16, -16, -19, -19, -14, -16 };

    /// <summary>
    /// At 0.25 seconds a beat, 8 seconds hold 32 beats: the 16 melody notes and the 8 bass notes
    /// each play twice. The title's 0.5 gives 16 beats and one pass of each. Both end on a full
    /// pass, so the repeat joins up.
    /// </summary>
    public static readonly AudioClip Music = new("snake-music", 8f, rate => Loop(rate, 8f, 0.25f, melodyGain: 0.16f));
    public static readonly AudioClip TitleMusic = new("snake-title-music", 8f, rate => Loop(rate, 8f, 0.5f, melodyGain: 0.1f));

    static float[] Loop(int rate, float length, float beat, float melodyGain)
    {
        var b = Buffer(rate, length);
        // The division is cut to a whole number, so a length that is no multiple of the beat
        // leaves a gap at the end.
        int beats = (int)(length / beat);
        for (int i = 0; i < beats; i++)
        {
            float t = i * beat;
            Tone(b, rate, t, beat * 0.95f, Note(MelodyNotes[i % MelodyNotes.Length]), Note(MelodyNotes[i % MelodyNotes.Length]), Wave.Triangle, melodyGain, 0.005f);
            // Bass enters on even beats and lasts 1.9 of them, almost up to the next bass note.
            if (i % 2 == 0)
            {
                float bass = Note(BassNotes[(i / 2) % BassNotes.Length]);
                Tone(b, rate, t, beat * 1.9f, bass, bass, Wave.Sine, 0.22f, 0.01f);
            }
            // The hi-hat falls halfway between beats, with a different noise seed for each hit.
            Tone(b, rate, t + beat / 2, 0.04f, 6000, 6000, Wave.Noise, 0.03f, 0.001f, seed: i + 1);
        }
        return Limit(b);
    }

    public static readonly AudioClip Start = new("snake-start", 0.5f, rate =>
    {
        var b = Buffer(rate, 0.5f);
        Tone(b, rate, 0f, 0.14f, Note(3), Note(3), Wave.Square, 0.22f);
        Tone(b, rate, 0.12f, 0.14f, Note(7), Note(7), Wave.Square, 0.22f);
        // The last note glides upwards and ends at 0.24 + 0.26 = 0.5, exactly the clip's length.
        Tone(b, rate, 0.24f, 0.26f, Note(10), Note(15), Wave.Square, 0.22f);
        return Limit(b);
    });

    public static readonly AudioClip Eat = new("snake-eat", 0.18f, rate =>
    {
        var b = Buffer(rate, 0.18f);
        Tone(b, rate, 0f, 0.07f, 500, 900, Wave.Sine, 0.5f, 0.002f);
        // Starts 0.01 seconds before the first tone ends and goes on from its final pitch, so the
        // two sound like one rising chirp.
        Tone(b, rate, 0.06f, 0.12f, 900, 1400, Wave.Triangle, 0.35f, 0.002f);
        return Limit(b);
    });

    public static readonly AudioClip SpawnBomb = new("snake-spawn-bomb", 0.45f, rate =>
    {
        var b = Buffer(rate, 0.45f);
        // A falling tone and a falling noise start together; the noise stops first.
        Tone(b, rate, 0f, 0.4f, 220, 110, Wave.Saw, 0.25f, 0.005f);
        Tone(b, rate, 0f, 0.3f, 3000, 1500, Wave.Noise, 0.12f, 0.002f, seed: 7);
        return Limit(b);
    });

    public static readonly AudioClip NewBest = new("snake-new-best", 0.9f, rate =>
    {
        var b = Buffer(rate, 0.9f);
        int[] notes = { 3, 7, 10, 15 };
        // Notes start 0.1 seconds apart; the last, at 0.3, is held for 0.6 and ends with the clip
        // at 0.9, together with the high tone below.
        for (int i = 0; i < notes.Length; i++)
            Tone(b, rate, i * 0.1f, i == notes.Length - 1 ? 0.6f : 0.16f, Note(notes[i]), Note(notes[i]), Wave.Triangle, 0.35f, 0.004f);
        Tone(b, rate, 0.3f, 0.6f, Note(22), Note(22), Wave.Sine, 0.12f, 0.01f);
        return Limit(b);
    });

    public static readonly AudioClip Hit = new("snake-hit", 0.7f, rate =>
    {
        var b = Buffer(rate, 0.7f);
        // Three falling layers: a low thud, a burst of noise and, 0.05 seconds later, a rougher
        // square tone.
        Tone(b, rate, 0f, 0.6f, 180, 40, Wave.Sine, 0.7f, 0.002f);
        Tone(b, rate, 0f, 0.5f, 2500, 400, Wave.Noise, 0.35f, 0.001f, seed: 3);
        Tone(b, rate, 0.05f, 0.4f, 300, 90, Wave.Square, 0.15f, 0.002f);
        return Limit(b);
    });
}
