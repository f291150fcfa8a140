using EcoArcade.Module.Sound;
using static EcoArcade.Platform.Audio.SoundSynth;

namespace EcoArcade.Module.Bubbles.Sound;

/// <summary>A calm looping tune for the bubble levels: slow broken chords over a warm bass, 100 beats a minute,
/// eight bars twice with a soft melody the second time; the last notes ring on over the loop's start.</summary>
public static class BubbleMusic
{
    const float Beat = 60f / 100f;
    const int Bars = 8;
    public const float Length = Bars * 2 * 4 * Beat;

    public static readonly AudioClip Loop = SoundLevels.Loop("bubble-music", Length, Render);

    // F, D minor, B flat, C, F, A minor, B flat, C: root, third, fifth as semitones from A4.
    static readonly int[][] Chords =
    {
        new[] { -4, 0, 3 }, new[] { -7, -4, 0 }, new[] { -11, -7, -4 }, new[] { -9, -5, -2 },
        new[] { -4, 0, 3 }, new[] { -12, -9, -5 }, new[] { -11, -7, -4 }, new[] { -9, -5, -2 },
    };
    static readonly int[] Melody = { 12, 10, 8, 7, 5, 7, 8, 10, 12, 15, 13, 12, 10, 8, 7, 3 };

    static float[] Render(int rate)
    {
        var b = Buffer(rate, Length + 2 * Beat);
        for (int pass = 0; pass < 2; pass++)
        for (int bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar];
            float at = (pass * Bars + bar) * 4 * Beat;
            Tone(b, rate, at, Beat * 3.8f, Note(chord[0] - 24), Note(chord[0] - 24), Wave.Sine, 0.3f, 0.03f);
            for (int step = 0; step < 8; step++)
            {
                int n = chord[step % 3] + (step >= 4 ? 12 : 0);
                float t = at + step * Beat / 2;
                Tone(b, rate, t, Beat * 1.4f, Note(n), Note(n), Wave.Triangle, 0.08f, 0.01f);
            }
            if (pass == 1)
                for (int h = 0; h < 2; h++)
                {
                    float t = at + h * 2 * Beat;
                    int n = Melody[(bar * 2 + h) % Melody.Length] + 12;
                    Tone(b, rate, t, Beat * 1.9f, Note(n), Note(n), Wave.Sine, 0.12f, 0.04f);
                }
        }
        return b;
    }
}
