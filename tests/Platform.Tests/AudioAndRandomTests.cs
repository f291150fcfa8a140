/*
 * Covers AudioSource playback, GameRandom's ranges and seeding, and the particle and lightning
 * effects' use of randomness and position. The tests that need a running game build a scene in a
 * HeadlessHost, run frames so its objects exist, then act on them directly. GameRandom itself is
 * tested without a host.
 */
namespace EcoArcade.Platform.Tests;

public class AudioAndRandomTests
{
    static AudioClip Clip(string name, float seconds) => new(name, seconds, rate => new float[(int)(rate * seconds)]);

    [Fact]
    public void SourcesPlayLoopStopAndEndOnTheUnscaledClock()
    {
        var host = new HeadlessHost();
        AudioSource music = null!, effects = null!;
        host.Runtime.Scenes.Register("S", () =>
        {
            var go = new GameObject("speaker");
            music = go.AddComponent<AudioSource>(s => { s.Clip = Clip("theme", 0.5f); s.Loop = true; });
            effects = go.AddComponent<AudioSource>(s => s.Clip = Clip("pop", 0.25f));
        });
        host.Runtime.Scenes.Load("S");
        host.RunFrames(1);

        music.Play();
        effects.Play();
        effects.PlayOneShot(Clip("ding", 0.1f));
        // With the scale at 0 only unscaled time moves on, so the 0.25 s pop and the 0.1 s ding
        // can end within the next 0.3 s only if sources follow the unscaled clock.
        host.Runtime.Time.TimeScale = 0;
        host.RunSeconds(0.3f);
        Assert.True(music.IsPlaying);
        Assert.False(effects.IsPlaying);
        Assert.Equal(new[] { "theme", "pop", "ding" }, host.PlayedSounds);

        music.Stop();
        Assert.False(music.IsPlaying);
        music.Play();
        // Deactivating the object must silence a source that was just started again, without a
        // call to Stop.
        music.GameObject.SetActive(false);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void IntegersLeaveOutTheTopRealsKeepBothEndsAndASeedRepeats()
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(random.Range(0, 4));
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.Order());
        // An empty integer range gives its lower bound instead of throwing.
        Assert.Equal(5, random.Range(5, 5));
        // The float arguments pick the other overload, whose upper bound is allowed as a result.
        for (int i = 0; i < 2000; i++) Assert.InRange(random.Range(-1f, 1f), -1f, 1f);

        var a = new GameRandom(42);
        var b = new GameRandom(42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
    }

    [Fact]
    public void SparksAndBoltsLeaveTheGameplaySequenceAlone()
    {
        // Runs the same seed with or without effects for half a second, then takes ten draws from
        // the game's generator. One draw taken from it by an emitter or a bolt would shift all
        // ten, so equal arrays show that effects draw elsewhere.
        static int[] GameplayDraws(bool effects)
        {
            var host = new HeadlessHost(seed: 9);
            host.Runtime.Scenes.Register("S", () =>
            {
                if (!effects) return;
                var go = new GameObject("fx");
                go.AddComponent<ParticleEmitter>(p => { p.Burst = 30; p.Rate = 50; p.Looping = true; });
                go.AddComponent<LightningLine>(l => { l.StartPoint = Vector3.Zero; l.EndPoint = Vector3.One; });
                new GameObject("more fx").AddComponent<ParticleEmitter>(p => p.Flat = false);
            });
            host.Runtime.Scenes.Load("S");
            host.RunSeconds(0.5f);
            return Enumerable.Range(0, 10).Select(_ => host.Runtime.Random.Range(0, 1000)).ToArray();
        }

        Assert.Equal(GameplayDraws(effects: false), GameplayDraws(effects: true));
    }

    [Fact]
    public void AHiddenEmitterShownAgainElsewhereBringsNoneOfItsOldSparks()
    {
        var host = new HeadlessHost();
        ParticleEmitter emitter = null!;
        // A lifetime of 10 s keeps the first five sparks from expiring, so they can vanish later
        // only because the emitter was hidden.
        host.Runtime.Scenes.Register("S", () => emitter = new GameObject("fx").AddComponent<ParticleEmitter>(p => { p.Burst = 5; p.Lifetime = 10; }));
        host.Runtime.Scenes.Load("S");
        host.RunFrames(1);
        Assert.Equal(5, emitter.Count);

        emitter.GameObject.SetActive(false);
        emitter.Transform.Position = new Vector3(4, 0, 0);
        emitter.GameObject.SetActive(true);

        // No frame has run since the emitter was shown, so enabling it must clear the old sparks
        // and burst at once: five, not ten, and all still at the new position.
        Assert.Equal(5, emitter.Count);
        foreach (var spark in emitter.Particles) Assert.Equal(new Vector3(4, 0, 0), spark.Position);
    }
}
