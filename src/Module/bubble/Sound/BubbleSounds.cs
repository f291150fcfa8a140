/*
 * Builds the bubble game's effects out of synthesised tones and hands them out by name. Each entry
 * in the list gives Clip a name, a length in seconds, a kind and a recipe. Clip wraps the recipe
 * in a function of the sample rate and passes it to SoundLevels, so no recipe fixes a rate of its
 * own. A recipe returns nothing: it writes its tones into the one buffer it is given, directly or
 * through Arpeggio. Named then searches the finished list, so a sound can be found only once it
 * has an entry there.
 */
using EcoArcade.Module.Sound;
using static EcoArcade.Platform.Audio.SoundSynth;

namespace EcoArcade.Module.Bubbles.Sound;

/// <summary>The bubble game's effects, each clip named as the game asks for it. Soft sine and triangle tones,
/// short, in the key of the music.</summary>
public static class BubbleSounds
{
    /// <summary>
    /// Filled once, when the class is first initialised, and the same clips are served afterwards.
    /// Names are matched exactly, case included, and the first match wins, so a second entry under
    /// a used name would never be returned by Named. The length is written by hand and not worked
    /// out from the tones: in LevelComplete the last tone starts at 0.6 and lasts 0.8, which ends
    /// right at the clip's 1.4 seconds. Lengthening a recipe therefore means checking its length
    /// too. Two equal pitches hold a note, while different ones glide, as PopupOpen rises from 350
    /// to 800 and PopupClose falls back.
    /// </summary>
    public static IReadOnlyList<AudioClip> All { get; } = new[]
    {
        Clip("Shoot", 0.25f, SoundKind.Feedback, (b, r) => { Tone(b, r, 0, 0.2f, 300, 900, Wave.Sine, 0.4f, 0.003f); Tone(b, r, 0, 0.08f, 2000, 1200, Wave.Noise, 0.06f, 0.002f, 2); }),
        Clip("Bubble", 0.16f, SoundKind.Feedback, (b, r) => { Tone(b, r, 0, 0.12f, 900, 520, Wave.Sine, 0.45f, 0.002f); Tone(b, r, 0, 0.05f, 1800, 1200, Wave.Triangle, 0.1f, 0.001f); }),
        Clip("Explode", 0.16f, SoundKind.Feedback, (b, r) => { Tone(b, r, 0, 0.1f, 650, 1500, Wave.Sine, 0.3f, 0.002f); Tone(b, r, 0, 0.03f, 3000, 3000, Wave.Noise, 0.05f, 0.001f, 5); }),
        Clip("Bomb", 0.7f, SoundKind.Reward, (b, r) => { Tone(b, r, 0, 0.65f, 150, 40, Wave.Sine, 0.9f, 0.004f); Tone(b, r, 0, 0.35f, 800, 200, Wave.Noise, 0.35f, 0.002f, 7); }),
        Clip("BombHorizontal", 0.45f, SoundKind.Reward, (b, r) => { Tone(b, r, 0, 0.4f, 1400, 300, Wave.Triangle, 0.3f, 0.003f); Tone(b, r, 0, 0.4f, 100, 50, Wave.Sine, 0.5f, 0.003f); Tone(b, r, 0, 0.15f, 2500, 800, Wave.Noise, 0.15f, 0.002f, 3); }),
        Clip("ColorBomb", 0.9f, SoundKind.Reward, (b, r) => { int[] s = { 0, 4, 7, 12, 16, 19, 24 }; for (int i = 0; i < s.Length; i++) Tone(b, r, i * 0.05f, 0.45f, Note(s[i] + 3), Note(s[i] + 3), Wave.Sine, 0.22f, 0.005f); Tone(b, r, 0, 0.5f, 90, 45, Wave.Sine, 0.5f); }),
        Clip("Stone", 0.3f, SoundKind.Feedback, (b, r) => { Tone(b, r, 0, 0.12f, 1500, 1500, Wave.Noise, 0.3f, 0.001f, 9); Tone(b, r, 0, 0.25f, 180, 90, Wave.Triangle, 0.4f, 0.002f); }),
        Clip("Void", 0.6f, SoundKind.Feedback, (b, r) => { Tone(b, r, 0, 0.55f, 700, 120, Wave.Sine, 0.35f, 0.02f); Tone(b, r, 0.05f, 0.5f, 720, 130, Wave.Sine, 0.2f, 0.02f); }),
        Clip("Sticky", 0.35f, SoundKind.Feedback, (b, r) => { Tone(b, r, 0, 0.3f, 220, 160, Wave.Sine, 0.45f, 0.01f); Tone(b, r, 0.08f, 0.2f, 330, 500, Wave.Sine, 0.2f, 0.01f); }),
        Clip("Cloud", 0.4f, SoundKind.Feedback, (b, r) => { Tone(b, r, 0, 0.35f, 1200, 800, Wave.Noise, 0.12f, 0.08f, 4); Tone(b, r, 0, 0.3f, Note(15), Note(19), Wave.Sine, 0.15f, 0.05f); }),
        Clip("Ice", 0.35f, SoundKind.Feedback, (b, r) => { Tone(b, r, 0, 0.08f, 5000, 5000, Wave.Noise, 0.2f, 0.001f, 8); Tone(b, r, 0, 0.3f, Note(27), Note(27), Wave.Sine, 0.15f, 0.002f); Tone(b, r, 0.04f, 0.25f, Note(34), Note(34), Wave.Sine, 0.1f, 0.002f); }),
        Clip("Leaf", 0.4f, SoundKind.Feedback, (b, r) => { Tone(b, r, 0, 0.35f, Note(10), Note(15), Wave.Triangle, 0.2f, 0.02f); Tone(b, r, 0, 0.2f, 3000, 2000, Wave.Noise, 0.04f, 0.05f, 6); }),
        Clip("Energy", 0.5f, SoundKind.Reward, (b, r) => { Tone(b, r, 0, 0.45f, 400, 1600, Wave.Sine, 0.3f, 0.01f); Tone(b, r, 0.1f, 0.35f, 800, 2400, Wave.Triangle, 0.1f, 0.01f); }),
        Clip("OilCollect", 0.4f, SoundKind.Reward, (b, r) => { Tone(b, r, 0, 0.15f, Note(3), Note(3), Wave.Triangle, 0.35f); Tone(b, r, 0.08f, 0.3f, Note(10), Note(10), Wave.Triangle, 0.35f); }),
        Clip("BadCollect", 0.35f, SoundKind.Alarm, (b, r) => { Tone(b, r, 0, 0.15f, 260, 200, Wave.Triangle, 0.4f); Tone(b, r, 0.12f, 0.2f, 200, 140, Wave.Triangle, 0.4f); }),
        Clip("StarProgressBar", 0.5f, SoundKind.Reward, (b, r) => { Tone(b, r, 0, 0.45f, Note(22), Note(22), Wave.Sine, 0.3f, 0.003f); Tone(b, r, 0.06f, 0.4f, Note(29), Note(29), Wave.Sine, 0.2f, 0.003f); }),
        Clip("ReachedGoal", 0.6f, SoundKind.Reward, (b, r) => Arpeggio(b, r, new[] { 3, 7, 10, 15 }, 0.07f, 0.4f)),
        Clip("LevelComplete", 1.4f, SoundKind.Reward, (b, r) => { Arpeggio(b, r, new[] { 3, 7, 10, 15, 19, 22 }, 0.1f, 0.7f); Tone(b, r, 0.6f, 0.8f, Note(27), Note(27), Wave.Sine, 0.15f, 0.01f); }),
        Clip("Win", 1.6f, SoundKind.Reward, (b, r) => { Arpeggio(b, r, new[] { 3, 10, 15, 10, 15, 22 }, 0.14f, 0.8f); Tone(b, r, 0, 1.5f, Note(-21), Note(-21), Wave.Sine, 0.25f, 0.02f); }),
        Clip("Lose", 1.1f, SoundKind.Alarm, (b, r) => { Tone(b, r, 0, 0.35f, Note(-2), Note(-4), Wave.Triangle, 0.35f); Tone(b, r, 0.3f, 0.35f, Note(-5), Note(-7), Wave.Triangle, 0.35f); Tone(b, r, 0.6f, 0.5f, Note(-9), Note(-12), Wave.Triangle, 0.35f); }),
        Clip("ButtonClick", 0.12f, SoundKind.Feedback, (b, r) => { Tone(b, r, 0, 0.06f, 1300, 700, Wave.Sine, 0.45f, 0.002f); Tone(b, r, 0, 0.02f, 3000, 3000, Wave.Noise, 0.08f, 0.001f, 1); }),
        Clip("CoinsPopButton", 0.35f, SoundKind.Feedback, (b, r) => { Tone(b, r, 0, 0.12f, Note(22), Note(22), Wave.Square, 0.12f, 0.002f); Tone(b, r, 0.07f, 0.25f, Note(29), Note(29), Wave.Square, 0.12f, 0.002f); }),
        Clip("PopupOpen", 0.3f, SoundKind.Feedback, (b, r) => Tone(b, r, 0, 0.28f, 350, 800, Wave.Sine, 0.3f, 0.02f)),
        Clip("PopupClose", 0.3f, SoundKind.Feedback, (b, r) => Tone(b, r, 0, 0.28f, 800, 350, Wave.Sine, 0.3f, 0.01f)),
    };

    /// <summary>The clip of that name, or none.</summary>
    public static AudioClip Named(string name) => All.FirstOrDefault(c => c.Name == name);

    /// <summary>
    /// The length goes to SoundLevels and is also captured for the buffer, so both work from one
    /// figure. The kind is only passed on and does not change what the recipe writes.
    /// </summary>
    static AudioClip Clip(string name, float length, SoundKind kind, Action<float[], int> recipe) => SoundLevels.Clip(name, length, kind, rate =>
    {
        // The recipe and the return share this array; a recipe that made an array of its own would
        // be lost.
        var b = Buffer(rate, length);
        recipe(b, rate);
        return b;
    });

    /// <summary>
    /// Note i starts at i * step and lasts ring seconds, so the whole run takes (count - 1) * step
    /// + ring. With six notes, a step of 0.1 and a ring of 0.7, the last starts at 0.5 and ends at
    /// 1.2. A ring longer than the step makes neighbouring notes overlap into a chord.
    /// </summary>
    static void Arpeggio(float[] b, int rate, int[] notes, float step, float ring)
    {
        // Each note is doubled by a fainter sine 12 note numbers higher that stops at 70% of the
        // ring, 0.49 of 0.7 seconds, so the tail is left to the triangle alone. An empty list adds
        // nothing.
        for (int i = 0; i < notes.Length; i++)
        {
            Tone(b, rate, i * step, ring, Note(notes[i]), Note(notes[i]), Wave.Triangle, 0.3f, 0.004f);
            Tone(b, rate, i * step, ring * 0.7f, Note(notes[i] + 12), Note(notes[i] + 12), Wave.Sine, 0.1f, 0.004f);
        }
    }
}
