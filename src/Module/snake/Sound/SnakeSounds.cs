/*
 * Builds each tune and effect as a recipe that, given a sample rate, adds tones into a fresh
 * buffer and returns it; SoundLevels receives the recipe with a name and a length in seconds. Both
 * tunes come from Phrases, which walks tables of notes, while the effects place their tones by
 * hand. Static fields are set in written order, so the tables have to stand above Music, which
 * reads GamePhrases.Length at once.
 */
using EcoArcade.Module.Sound;
using static EcoArcade.Platform.Audio.SoundSynth;

namespace EcoArcade.Module.Snake;

/// <summary>The snake game's music and effects, synthesised.</summary>
public static class SnakeSounds
{
    // Cheerful loops in C major: bass on the beat, a plucked melody, a soft hi-hat. The game's tune goes through
    // eight four-second phrases before it comes round again, so a long game does not hear one phrase over and over.
    const int Rest = int.MinValue;
    /// <summary>
    /// Semitones from A4, one entry a beat: 3 is C5, about 523 Hz.
    /// </summary>
    static readonly int[] MelodyA = { 3, 7, 10, 7, 8, 12, 10, 7, 5, 8, 12, 8, 7, 10, 7, 3 };
    static readonly int[] MelodyA2 = { 3, 7, 10, 7, 8, 12, 10, 7, 5, 8, 12, 8, 10, 7, 5, 3 };
    static readonly int[] MelodyB = { 10, 12, 15, 12, 10, 8, 7, 8, 5, 7, 8, 10, 12, 10, 8, 7 };
    static readonly int[] MelodyB2 = { 10, 12, 15, 17, 15, 12, 10, 12, 8, 10, 12, 15, 14, 12, 10, 7 };
    static readonly int[] MelodyC = { 15, Rest, 12, Rest, 10, Rest, 12, Rest, 8, Rest, 7, Rest, 5, Rest, 7, Rest };
    /// <summary>
    /// One entry lasts two beats, so eight fill a phrase; -21 is C3, about 131 Hz.
    /// </summary>
    static readonly int[] BassA = { -21, -21, -16, -16, -19, -19, -14, -16 };
    static readonly int[] BassB = { -16, -16, -21, -21, -14, -14, -19, -19 };
    static readonly int[] BassC = { -24, -24, -19, -19, -16, -16, -14, -14 };
    static readonly (int[] Melody, int[] Bass)[] GamePhrases =
    {
        (MelodyA, BassA), (MelodyA2, BassA), (MelodyB, BassB), (MelodyB2, BassB),
        (MelodyC, BassC), (MelodyA, BassA), (MelodyB, BassB), (MelodyA2, BassA),
    };
    /// <summary>
    /// Each melody needs this many entries and each bass half as many, or Phrases would index past
    /// a table's end.
    /// </summary>
    const int PhraseBeats = 16;
    const float GameBeat = 0.25f, TitleBeat = 0.5f;

    public static readonly AudioClip Music = SoundLevels.Loop("snake-music", GamePhrases.Length * PhraseBeats * GameBeat,
        rate => Phrases(rate, GameBeat, 0.16f, GamePhrases));
    public static readonly AudioClip TitleMusic = SoundLevels.Loop("snake-title-music", PhraseBeats * TitleBeat,
        rate => Phrases(rate, TitleBeat, 0.1f, new[] { (MelodyA, BassA) }));

    static float[] Phrases(int rate, float beat, float melodyGain, (int[] Melody, int[] Bass)[] phrases)
    {
        // Two beats of room follow the last phrase: the game's buffer is 130 * 0.25 = 32.5 s for a
        // loop declared as 32 s.
        var b = Buffer(rate, (phrases.Length * PhraseBeats + 2) * beat);
        for (int p = 0; p < phrases.Length; p++)
        for (int i = 0; i < PhraseBeats; i++)
        {
            var (melody, bass) = phrases[p];
            float t = (p * PhraseBeats + i) * beat;
            // A rest has to be skipped: Note(Rest) comes out as 0 Hz, where the triangle wave
            // stands still at 1 and would add a thump instead of silence.
            if (melody[i] != Rest) Tone(b, rate, t, beat * 0.95f, Note(melody[i]), Note(melody[i]), Wave.Triangle, melodyGain, 0.005f);
            if (i % 2 == 0) Tone(b, rate, t, beat * 1.9f, Note(bass[i / 2]), Note(bass[i / 2]), Wave.Sine, 0.22f, 0.01f);
            // Falls half a beat after the melody note. The seed differs for each hit, 1 to 128 in
            // the game's tune, so the noise bursts are not copies of one another.
            Tone(b, rate, t + beat / 2, 0.04f, 6000, 6000, Wave.Noise, 0.03f, 0.001f, seed: p * PhraseBeats + i + 1);
        }
        return b;
    }

    public static readonly AudioClip Start = SoundLevels.Clip("snake-start", 0.5f, SoundKind.Reward, rate =>
    {
        var b = Buffer(rate, 0.5f);
        Tone(b, rate, 0f, 0.14f, Note(3), Note(3), Wave.Square, 0.22f);
        Tone(b, rate, 0.12f, 0.14f, Note(7), Note(7), Wave.Square, 0.22f);
        // Enters 0.02 s before the second tone ends, slides from G5 up to C6 and finishes at 0.5
        // s, right at the buffer's end.
        Tone(b, rate, 0.24f, 0.26f, Note(10), Note(15), Wave.Square, 0.22f);
        return b;
    });

    public static readonly AudioClip Eat = SoundLevels.Clip("snake-eat", 0.18f, SoundKind.Feedback, rate =>
    {
        var b = Buffer(rate, 0.18f);
        Tone(b, rate, 0f, 0.07f, 500, 900, Wave.Sine, 0.5f, 0.002f);
        // Takes over at the 900 Hz the first tone is reaching, overlapping it by 0.01 s, so the
        // two join into one rising chirp.
        Tone(b, rate, 0.06f, 0.12f, 900, 1400, Wave.Triangle, 0.35f, 0.002f);
        return b;
    });

    public static readonly AudioClip SpawnBomb = SoundLevels.Clip("snake-spawn-bomb", 0.45f, SoundKind.Alarm, rate =>
    {
        var b = Buffer(rate, 0.45f);
        Tone(b, rate, 0f, 0.4f, 220, 110, Wave.Saw, 0.25f, 0.005f);
        Tone(b, rate, 0f, 0.3f, 3000, 1500, Wave.Noise, 0.12f, 0.002f, seed: 7);
        return b;
    });

    public static readonly AudioClip NewBest = SoundLevels.Clip("snake-new-best", 0.9f, SoundKind.Reward, rate =>
    {
        var b = Buffer(rate, 0.9f);
        int[] notes = { 3, 7, 10, 15 };
        // Notes start 0.1 s apart; the last starts at 0.3 s and holds for 0.6 s, which fills the
        // 0.9 s buffer.
        for (int i = 0; i < notes.Length; i++)
            Tone(b, rate, i * 0.1f, i == notes.Length - 1 ? 0.6f : 0.16f, Note(notes[i]), Note(notes[i]), Wave.Triangle, 0.35f, 0.004f);
        Tone(b, rate, 0.3f, 0.6f, Note(22), Note(22), Wave.Sine, 0.12f, 0.01f);
        return b;
    });

    public static readonly AudioClip Hit = SoundLevels.Clip("snake-hit", 0.7f, SoundKind.Alarm, rate =>
    {
        var b = Buffer(rate, 0.7f);
        // The three layers are summed and each decays to nothing; this one lasts longest, leaving
        // the final 0.1 s silent.
        Tone(b, rate, 0f, 0.6f, 180, 40, Wave.Sine, 0.7f, 0.002f);
        Tone(b, rate, 0f, 0.5f, 2500, 400, Wave.Noise, 0.35f, 0.001f, seed: 3);
        Tone(b, rate, 0.05f, 0.4f, 300, 90, Wave.Square, 0.15f, 0.002f);
        return b;
    });
}
