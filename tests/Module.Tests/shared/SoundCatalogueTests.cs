/*
 * Renders catalogue clips to samples at 44100 a second and measures what a player would hear. The
 * theories carry clip names, and Entry looks each clip up again together with its kind. One test
 * holds a clip to the loudness of its kind, one examines loops across the seam where the last
 * sample meets the first, and one weighs the energy left above 8 kHz by a filter built here.
 * LongestQuiet, ShareAbove and HighPass keep no state between calls.
 */
using EcoArcade.Module.Match3;
using EcoArcade.Module.Snake;
using EcoArcade.Module.Sound;

namespace EcoArcade.Module.Tests.Shared;

public class SoundCatalogueTests
{
    const int Rate = 44100;

    public static IEnumerable<object[]> Clips() => SoundCatalogue.All.Select(c => new object[] { c.Clip.Name });

    /// <summary>
    /// Single throws when a name is missing or used twice, so a renamed clip fails its theory
    /// instead of slipping through.
    /// </summary>
    static (AudioClip Clip, SoundKind Kind) Entry(string name) => SoundCatalogue.All.Single(c => c.Clip.Name == name);

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_sits_at_its_kind_s_loudness_and_never_clips(string name)
    {
        var (clip, kind) = Entry(name);
        var s = clip.GetSamples(Rate);

        Assert.Equal((int)(clip.Length * Rate), s.Length);
        Assert.InRange(Loudness.LoudestWindowDb(s, Rate), SoundLevels.TargetDb(kind) - 3, SoundLevels.TargetDb(kind) + 3);
        Assert.True(Loudness.Peak(s) <= 0.89f, $"peak {Loudness.Peak(s)}");
        // Music must also lie 6 to 10 dB under the feedback target. It is spared the check for
        // silent ends, which would leave a gap in a loop.
        if (kind == SoundKind.Music)
            Assert.InRange(SoundLevels.TargetDb(SoundKind.Feedback) - Loudness.LoudestWindowDb(s, Rate), 6, 10);
        else
            // An effect starts and ends in silence: it never clicks in or out.
            Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, $"starts at {s[0]}, ends at {s[^1]}");
    }

    [Fact]
    public void Every_clip_has_its_own_name() =>
        Assert.Equal(SoundCatalogue.All.Count, SoundCatalogue.All.Select(c => c.Clip.Name).Distinct().Count());

    [Theory]
    [InlineData("bubble-music")]
    [InlineData("garble-music")]
    [InlineData("snake-music")]
    [InlineData("snake-title-music")]
    public void A_loop_goes_round_with_neither_a_hole_nor_a_step(string name)
    {
        var s = Entry(name).Clip.GetSamples(Rate);
        // Heard round the seam: the last 50 ms, then the first 50 ms; no quieter than the tune ever is inside.
        int edge = Rate / 20;
        // Tail and head are joined first, so a silence that spans the seam counts as one run. An
        // edge is 2205 samples, and 10 ms of quiet is allowed even if the tune has none inside.
        int atSeam = LongestQuiet(s[^edge..].Concat(s[..edge]));
        int inside = LongestQuiet(s[edge..^edge]);
        Assert.True(atSeam <= Math.Max(inside, Rate / 100), $"{atSeam * 1000 / Rate} ms of silence at the seam, {inside * 1000 / Rate} ms inside");
        // The step from the last sample to the first is no larger than the steps just before and after it.
        int near = Rate / 500;
        var around = s[^near..].Concat(s[..near]).ToArray();
        // Index near is the first sample after the seam, so the step into it is the one under
        // test. Left in, it would be measured against itself and pass.
        float local = Enumerable.Range(1, around.Length - 1).Where(i => i != near).Max(i => MathF.Abs(around[i] - around[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= 2 * local, $"a step of {MathF.Abs(s[0] - s[^1])} at the seam, {local} around it");
    }

    static int LongestQuiet(IEnumerable<float> samples)
    {
        int quiet = 0, longest = 0;
        // The inner assignment lengthens the current run or resets it: samples 0, 0, 0.5, 0 give
        // runs of 1, 2, 0, 1 and a result of 2.
        foreach (var v in samples) longest = Math.Max(longest, quiet = MathF.Abs(v) < 1e-3f ? quiet + 1 : 0);
        return longest;
    }

    [Fact]
    public void The_snake_s_tune_runs_half_a_minute_before_it_comes_round()
    {
        var s = SnakeSounds.Music.GetSamples(Rate);
        Assert.True(SnakeSounds.Music.Length >= 30);
        // Not a shorter loop played twice: its two halves differ.
        int half = s.Length / 2;
        // One clear difference is enough, since a tune played twice would differ nowhere.
        Assert.True(Enumerable.Range(0, half).Max(i => MathF.Abs(s[i] - s[i + half])) > 0.05f);
    }

    [Theory]
    [InlineData("garble-row", 0.06)]
    [InlineData("garble-column", 0.06)]
    [InlineData("snake-spawn-bomb", 0.04)]
    [InlineData("snake-hit", 0.04)]
    public void Harsh_sounds_keep_their_energy_under_8_kHz(string name, double largestShare)
    {
        var s = Entry(name).Clip.GetSamples(Rate);
        Assert.InRange(ShareAbove(s, 8000), 0, largestShare);
    }

    /// <summary>The share of the energy that a steep high-pass (two Butterworth sections) lets through.</summary>
    static double ShareAbove(float[] s, double hz)
    {
        double total = s.Sum(v => (double)v * v);
        var high = HighPass(HighPass(s.Select(v => (double)v).ToArray(), hz), hz);
        return high.Sum(v => v * v) / total;
    }

    static double[] HighPass(double[] x, double hz)
    {
        // Second-order Butterworth coefficients by the bilinear transform. The tangent warps the
        // cutoff so that it lands on hz, which must stay below Rate / 2; 8000 Hz gives w of about
        // 0.64. b0, b1 and b2 add up to zero, so a constant offset is removed.
        double w = Math.Tan(Math.PI * hz / Rate), q = Math.Sqrt(0.5), n = 1 / (1 + w / q + w * w);
        double b0 = n, b1 = -2 * n, b2 = n, a1 = 2 * (w * w - 1) * n, a2 = (1 - w / q + w * w) * n;
        var y = new double[x.Length];
        // The two past inputs and outputs start at zero, as if silence came before the clip.
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = 0; i < x.Length; i++)
        {
            y[i] = b0 * x[i] + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x[i], y1, y[i]);
        }
        return y;
    }
}
