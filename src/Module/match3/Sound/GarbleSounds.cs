/*
 * Synthesizes the game's effects by mixing tones into a sample buffer, one render function per
 * clip. Clips hands them over as an array that GarbleAudio plays by position, so the order there
 * is a contract between the two classes. Each render function makes its buffer as long as the
 * length declared for its clip, and the two numbers must be changed together.
 */
using EcoArcade.Module.Sound;
using static EcoArcade.Platform.Audio.SoundSynth;

namespace EcoArcade.Module.Match3;

/// <summary>The match-three game's seven effects, in the order its audio player expects them.</summary>
public static class GarbleSounds
{
    /// <summary>
    /// GarbleAudio's indices: 0 right switch, 1 wrong switch, 2 area, 3 column, 4 row, 5 colour, 6
    /// removal.
    /// </summary>
    public static AudioClip[] Clips() => new[] { Right, Wrong, Area, Column, Row, Colour, Pop };

    static readonly AudioClip Right = SoundLevels.Clip("garble-right", 0.35f, SoundKind.Reward, rate =>
    {
        var b = Buffer(rate, 0.35f);
        Tone(b, rate, 0, 0.18f, Note(3), Note(3), Wave.Triangle, 0.35f);
        // Starts at 0.09 s, while the first note still sounds, and ends at 0.34 s, just inside the
        // buffer. It lies seven semitones higher, a rising fifth.
        Tone(b, rate, 0.09f, 0.25f, Note(10), Note(10), Wave.Triangle, 0.35f);
        return b;
    });

    static readonly AudioClip Wrong = SoundLevels.Clip("garble-wrong", 0.26f, SoundKind.Feedback, rate =>
    {
        var b = Buffer(rate, 0.26f);
        Tone(b, rate, 0, 0.12f, 220, 170, Wave.Square, 0.22f);
        // The second falling tone starts lower than the first and ends at 0.26 s, exactly the
        // clip's length.
        Tone(b, rate, 0.1f, 0.16f, 185, 120, Wave.Square, 0.22f);
        return b;
    });

    static readonly AudioClip Area = SoundLevels.Clip("garble-area", 0.7f, SoundKind.Reward, rate =>
    {
        var b = Buffer(rate, 0.7f);
        Tone(b, rate, 0, 0.65f, 140, 38, Wave.Sine, 0.9f, 0.004f);
        Tone(b, rate, 0, 0.35f, 900, 250, Wave.Noise, 0.45f, 0.002f, 7);
        Tone(b, rate, 0.02f, 0.3f, 600, 180, Wave.Triangle, 0.2f);
        return b;
    });

    /// <summary>
    /// Column and row share one sound with the sweep reversed: column rises from 320 to 1500, row
    /// falls back.
    /// </summary>
    static readonly AudioClip Column = SoundLevels.Clip("garble-column", 0.4f, SoundKind.Reward, rate => Zap(rate, 320, 1500));
    static readonly AudioClip Row = SoundLevels.Clip("garble-row", 0.4f, SoundKind.Reward, rate => Zap(rate, 1500, 320));

    static float[] Zap(int rate, float from, float to)
    {
        var b = Buffer(rate, 0.4f);
        Tone(b, rate, 0, 0.32f, from, to, Wave.Saw, 0.28f, 0.003f);
        // One percent sharp of the saw, 323.2 against 320, so the two waves beat against each
        // other and sound thicker.
        Tone(b, rate, 0, 0.32f, from * 1.01f, to * 1.01f, Wave.Square, 0.12f, 0.003f);
        Tone(b, rate, 0, 0.12f, 2500, 1200, Wave.Noise, 0.25f, 0.002f, 3);
        return b;
    }

    static readonly AudioClip Colour = SoundLevels.Clip("garble-colour", 0.9f, SoundKind.Reward, rate =>
    {
        var b = Buffer(rate, 0.9f);
        int[] steps = { 0, 4, 7, 12, 16, 19, 24 };
        // Seven notes of a major chord climb two octaves, 0.05 s apart; the last starts at 0.3 s
        // and ends at 0.75 s, within the 0.9 s buffer.
        for (int i = 0; i < steps.Length; i++)
            Tone(b, rate, i * 0.05f, 0.45f, Note(steps[i] + 3), Note(steps[i] + 3), Wave.Sine, 0.25f, 0.005f);
        Tone(b, rate, 0, 0.8f, 6000, 6000, Wave.Noise, 0.06f, 0.2f, 11);
        Tone(b, rate, 0, 0.5f, 90, 45, Wave.Sine, 0.5f);
        return b;
    });

    /// <summary>Quiet and short: a cascade removes many dots in one frame and their pops play together.</summary>
    static readonly AudioClip Pop = SoundLevels.Clip("garble-pop", 0.12f, SoundKind.Feedback, rate =>
    {
        var b = Buffer(rate, 0.12f);
        Tone(b, rate, 0, 0.09f, 700, 1500, Wave.Sine, 0.22f, 0.002f);
        Tone(b, rate, 0, 0.03f, 3000, 3000, Wave.Noise, 0.05f, 0.001f, 5);
        return b;
    });
}
