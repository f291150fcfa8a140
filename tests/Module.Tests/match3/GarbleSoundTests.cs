/*
 * Renders the Garble effects and the music loop at 22050 samples a second and checks their names,
 * lengths, loudness and loop ends.
 */
using EcoArcade.Module.Match3;


namespace EcoArcade.Module.Tests.Match3;

public class GarbleSoundTests
{
    [Fact]
    public void The_seven_effects_and_the_music_are_audible_never_clip_and_the_loop_has_a_silent_seam()
    {
        var clips = GarbleSounds.Clips().Append(GarbleMusic.Loop).ToList();
        Assert.Equal(8, clips.Select(c => c.Name).Distinct().Count());
        foreach (var clip in clips)
        {
            var samples = clip.GetSamples(22050);
            // The cast cuts a fractional last sample off instead of rounding up.
            Assert.Equal((int)(22050 * clip.Length), samples.Length);
            float peak = samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.05f, 1f);
            Assert.DoesNotContain(samples, float.IsNaN);
        }
        var music = GarbleMusic.Loop.GetSamples(22050);
        // The last sample is followed by the first when the loop repeats, so both must lie near
        // zero to avoid a click.
        Assert.InRange(MathF.Abs(music[^1]), 0, 0.02f);
        Assert.InRange(MathF.Abs(music[0]), 0, 0.02f);
    }
}
