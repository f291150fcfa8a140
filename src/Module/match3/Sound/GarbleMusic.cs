using EcoArcade.Module.Sound;
using static EcoArcade.Platform.Audio.SoundSynth;

namespace EcoArcade.Module.Match3;

/// <summary>A light looping tune for the match-three minute: plucked arpeggios over a soft bass, 112 beats a
/// minute, four chords; the last notes ring on over the loop's start.</summary>
public static class GarbleMusic
{
    const float Beat = 60f / 112f;
    const int Bars = 4;
    public const float Length = Bars * 4 * Beat * 2;

    public static readonly AudioClip Loop = SoundLevels.Loop("garble-music", Length, Render);

    // C, A minor, F, G: semitones from A4 of each chord's root, third and fifth.
    static readonly int[][] Chords = { new[] { -9, -5, -2 }, new[] { -12, -9, -5 }, new[] { -16, -12, -9 }, new[] { -14, -10, -7 } };
    static readonly int[] Pattern = { 0, 1, 2, 1, 3, 2, 1, 2 };

    static float[] Render(int rate)
    {
        var b = Buffer(rate, Length + 2 * Beat);
        for (int pass = 0; pass < 2; pass++)
        {
            for (int bar = 0; bar < Bars; bar++)
            {
                var chord = Chords[bar];
                float barStart = (pass * Bars + bar) * 4 * Beat;
                Tone(b, rate, barStart, Beat * 1.8f, Note(chord[0] - 12), Note(chord[0] - 12), Wave.Triangle, 0.34f, 0.01f);
                Tone(b, rate, barStart + 2 * Beat, Beat * 1.8f, Note(chord[0] - 12), Note(chord[0] - 12), Wave.Triangle, 0.28f, 0.01f);
                for (int step = 0; step < 8; step++)
                {
                    int n = Pattern[step] == 3 ? chord[0] + 12 : chord[Pattern[step]];
                    float at = barStart + step * Beat / 2;
                    float ring = Beat * 0.9f;
                    Tone(b, rate, at, ring, Note(n + 12), Note(n + 12), Wave.Sine, 0.16f, 0.004f);
                    Tone(b, rate, at, Beat * 0.5f, Note(n + 24), Note(n + 24), Wave.Triangle, 0.04f, 0.004f);
                }
                if (pass == 1)
                    Tone(b, rate, barStart + 3 * Beat, Beat * 0.9f, Note(chord[2] + 24), Note(chord[1] + 24), Wave.Sine, 0.08f, 0.02f);
                Tone(b, rate, barStart + Beat, 0.05f, 7000, 7000, Wave.Noise, 0.05f, 0.001f, bar + 1);
                Tone(b, rate, barStart + 3 * Beat, 0.05f, 7000, 7000, Wave.Noise, 0.05f, 0.001f, bar + 5);
            }
        }
        return b;
    }
}
