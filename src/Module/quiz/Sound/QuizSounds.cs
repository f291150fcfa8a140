/*
 * Synthesises the quiz's two answer sounds, each by mixing tones into a buffer of the clip's
 * length. The quiz scene gives Right to the manager's audio source and plays Wrong from the answer
 * buttons.
 */
using EcoArcade.Module.Sound;
using static EcoArcade.Platform.Audio.SoundSynth;

namespace EcoArcade.Module.QuizScreen;

/// <summary>Sounds of the quiz.</summary>
public static class QuizSounds
{
    /// <summary>A bright rising arpeggio with a sparkle on top.</summary>
    public static readonly AudioClip Right = SoundLevels.Clip("quiz-right", 0.9f, SoundKind.Reward, rate =>
    {
        var b = Buffer(rate, 0.9f);
        int[] notes = { 3, 7, 10, 15 };
        for (int i = 0; i < notes.Length; i++)
        {
            // Notes start 0.08 seconds apart but last 0.5, so they overlap into a chord; the last
            // ends at 0.74, inside the 0.9 buffer.
            Tone(b, rate, i * 0.08f, 0.5f, Note(notes[i]), Note(notes[i]), Wave.Triangle, 0.35f);
            Tone(b, rate, i * 0.08f, 0.35f, Note(notes[i] + 12), Note(notes[i] + 12), Wave.Sine, 0.12f);
        }
        Tone(b, rate, 0.32f, 0.55f, Note(27), Note(31), Wave.Sine, 0.08f);
        return b;
    });

    /// <summary>A soft falling pair of low notes.</summary>
    public static readonly AudioClip Wrong = SoundLevels.Clip("quiz-wrong", 0.6f, SoundKind.Alarm, rate =>
    {
        var b = Buffer(rate, 0.6f);
        Tone(b, rate, 0f, 0.3f, Note(-5), Note(-7), Wave.Triangle, 0.4f);
        // Ends at 0.18 + 0.42 = 0.6, exactly the buffer's length.
        Tone(b, rate, 0.18f, 0.42f, Note(-9), Note(-12), Wave.Triangle, 0.4f);
        return b;
    });
}
