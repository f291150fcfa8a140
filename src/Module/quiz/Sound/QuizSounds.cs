using EcoArcade.Module.Sound;
using static EcoArcade.Platform.Audio.SoundSynth;

namespace EcoArcade.Module.QuizScreen;

/// <summary>Sounds of the quiz and the playthrough screens.</summary>
public static class QuizSounds
{
    /// <summary>A bright rising arpeggio with a sparkle on top.</summary>
    public static readonly AudioClip Right = SoundLevels.Clip("quiz-right", 0.9f, SoundKind.Reward, rate =>
    {
        var b = Buffer(rate, 0.9f);
        int[] notes = { 3, 7, 10, 15 };
        for (int i = 0; i < notes.Length; i++)
        {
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
        Tone(b, rate, 0.18f, 0.42f, Note(-9), Note(-12), Wave.Triangle, 0.4f);
        return b;
    });

    /// <summary>A short wooden click for buttons.</summary>
    public static readonly AudioClip Click = SoundLevels.Clip("ui-click", 0.12f, SoundKind.Feedback, rate =>
    {
        var b = Buffer(rate, 0.12f);
        Tone(b, rate, 0f, 0.06f, 1400f, 700f, Wave.Sine, 0.5f, 0.002f);
        Tone(b, rate, 0f, 0.03f, 3000, 3000, Wave.Noise, 0.12f, 0.001f);
        return b;
    });
}
