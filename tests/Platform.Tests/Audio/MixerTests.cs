/*
 * Checks Mixer by rendering short sine tones at 8 kHz and measuring the samples that come out.
 * Tone makes the clips, Render pulls audio through the mixer, and Peak gives the largest
 * magnitude. The mixer's time moves on only through Render, so the tests alternate Play or Stop
 * with a Render long enough for the merge, limit or fade they look at.
 */
namespace EcoArcade.Platform.Tests.Audio;

public class MixerTests
{
    const int Rate = 8000;

    static AudioClip Tone(string name, float seconds, float level = 0.8f, float hz = 400) =>
        new(name, seconds, rate => Enumerable.Range(0, (int)(rate * seconds)).Select(i => level * MathF.Sin(MathF.Tau * hz * i / rate)).ToArray());

    static float[] Render(Mixer mixer, float seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        mixer.Render(samples);
        return samples;
    }

    static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0;
        foreach (var v in s) p = MathF.Max(p, MathF.Abs(v));
        return p;
    }

    [Theory]
    [InlineData(1, 0f, 1.0f)]
    [InlineData(2, 0f, 1.414f)]
    [InlineData(35, 0f, 2.0f)]
    [InlineData(3, 0.017f, 1.732f)]
    public void Copies_started_together_are_one_voice_as_loud_as_their_power_at_most_twice_one(int copies, float apart, float boost)
    {
        var mixer = new Mixer(Rate);
        var pop = Tone("pop", 0.5f, level: 0.3f);
        var heard = new List<float>();
        for (int i = 0; i < copies; i++)
        {
            mixer.Play(pop, 1f, false);
            // With apart at 0 this renders nothing, so the copies start on the same sample. At
            // 0.017 s they are 136 samples, or 6.8 cycles, apart, so copies mixed separately would
            // be out of phase and miss the expected peak.
            heard.AddRange(Render(mixer, apart));
        }
        heard.AddRange(Render(mixer, 0.25f));

        Assert.Equal(1, mixer.VoiceCount);
        // Power grows with the square root of the count: 3 copies give 1.732, while 35 would give
        // 5.9 and are held at 2. The loudest case, 0.6, stays under the limiter's ceiling of 0.89.
        Assert.InRange(Peak(heard.ToArray()), 0.3f * boost * 0.97f, 0.3f * boost * 1.01f);
    }

    [Fact]
    public void A_bus_far_over_full_scale_comes_out_under_the_ceiling_and_a_quiet_one_untouched()
    {
        var mixer = new Mixer(Rate);
        var loud = new[] { Tone("a", 0.3f, 0.9f, 300), Tone("b", 0.3f, 0.9f, 301), Tone("c", 0.3f, 0.9f, 302) };
        foreach (var c in loud) mixer.Play(c, 1f, false);
        Assert.InRange(Peak(Render(mixer, 0.4f)), 0.85f, 0.89f * 1.0001f);
        // BusPeak shows the level before limiting: three tones of 0.9 add up to nearly 2.7.
        Assert.True(mixer.BusPeak > 2f);

        var quiet = new Mixer(Rate);
        quiet.Play(Tone("q", 0.3f, 0.5f), 1f, false);
        var heard = Render(quiet, 0.3f);
        var expected = Tone("q", 0.3f, 0.5f).GetSamples(Rate);
        int lag = new LookAheadLimiter(Rate).Latency;
        // The limiter delays even a signal it leaves alone, so the comparison is shifted by its
        // latency.
        for (int i = 0; i < 1000; i++) Assert.Equal(expected[i], heard[i + lag], 5);
    }

    [Fact]
    public void A_stopped_voice_ramps_down_within_a_few_milliseconds_and_no_voice_ends_with_a_step()
    {
        var mixer = new Mixer(Rate);
        int id = mixer.Play(Tone("long", 2f, 0.5f), 1f, false);
        var before = Render(mixer, 0.1f);
        mixer.Stop(id);
        var after = Render(mixer, 0.1f);

        // The first milliseconds after the stop are still close to full level, then it is silent.
        Assert.True(Peak(after.AsSpan(0, Rate / 500)) > 0.3f);
        Assert.True(Peak(after.AsSpan(Rate / 40)) < 1e-6f);
        Assert.Equal(0, mixer.VoiceCount);
        Assert.Equal(0, mixer.AbruptEnds);
        // No step from one sample to the next larger than the tone's own (a cut from 0.5 would be one).
        var joined = before.Concat(after).ToArray();
        // A 400 Hz tone of level 0.5 moves at most about 0.157 between samples at this rate, so
        // 0.17 just lets it pass.
        for (int i = 1; i < joined.Length; i++) Assert.True(MathF.Abs(joined[i] - joined[i - 1]) < 0.17f, $"step at {i}");
    }

    [Fact]
    public void A_sound_asked_for_beyond_its_voice_limit_fades_the_oldest_out()
    {
        var mixer = new Mixer(Rate);
        var ring = Tone("ring", 3f, 0.1f);
        for (int i = 0; i < 6; i++)
        {
            mixer.Play(ring, 1f, false);
            Render(mixer, 0.1f);
        }
        // Each ring lasts 3 s, so none ends by itself in these 0.65 s, and only the limit can
        // bring six down to four.
        Render(mixer, 0.05f);

        Assert.Equal(4, mixer.VoiceCount);
        Assert.Equal(0, mixer.AbruptEnds);
    }

    [Fact]
    public void Music_fades_in_and_out()
    {
        var mixer = new Mixer(Rate);
        int id = mixer.Play(Tone("theme", 1f, 0.5f), 1f, true);
        var start = Render(mixer, 0.05f);
        Render(mixer, 1f);
        mixer.Stop(id);
        var end = Render(mixer, 0.05f);

        Assert.True(Peak(start) < 0.1f);
        // A loop fades slowly: 50 ms after Stop it is still loud and counted as a voice, where a
        // one-shot is silent after 25 ms.
        Assert.InRange(Peak(end), 0.3f, 0.5f);
        Assert.Equal(1, mixer.VoiceCount);
        Render(mixer, 0.5f);
        Assert.Equal(0, mixer.VoiceCount);
    }
}
