/*
 * Follows the snake game's music and effects through the switches, the settings store and the
 * audio output. Most tests build a SnakeScene over a MemorySettingsStore, filled beforehand where
 * a stored switch matters, and read the names of the clips played. The volume test builds its own
 * runtime instead, because it needs an output that records volumes.
 */
using EcoArcade.Module.Snake;
using EcoArcade.Platform.Storage;

namespace EcoArcade.Module.Tests.Snake;

public class SoundTests
{
    /// <summary>
    /// Needs a loaded scene, as the button is looked up by name at each call.
    /// </summary>
    static void ClickMusic() => Game.Find("MusicButton")!.GetComponent<UIButton>()!.Click();

    [Fact]
    public void With_the_music_switched_off_play_begins_in_silence_and_the_button_starts_it_and_stores_it()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("isMusicMuted", 1);
        var s = new SnakeScene(settings: settings);
        // Reaching play takes about a second, which also carries the clock past the first 0.3 s,
        // when the music button ignores clicks.
        s.StartPlaying();
        Assert.DoesNotContain("snake-music", s.Host.PlayedSounds);
        ClickMusic();
        Assert.Single(s.Host.PlayedSounds, "snake-music");
        Assert.Equal(0, settings.GetInt("isMusicMuted"));
        Assert.Equal("snake-music-on", Game.Find("MusicButton")!.GetComponent<UIImage>()!.Sprite!.Name);
        ClickMusic();
        Assert.Equal(1, settings.GetInt("isMusicMuted"));
        // Switching off also resets the music type, beyond storing the switch.
        Assert.Equal(PlayingMusicType.NONE, SoundManager.musicType);
    }

    [Theory]
    [InlineData(0, new[] { "snake-title-music" })]
    [InlineData(1, new string[0])]
    public void The_title_music_follows_the_stored_music_switch(int muted, string[] music)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt("isMusicMuted", muted);
        var s = new SnakeScene(settings: settings);
        s.Host.RunSeconds(0.5f);

        Assert.Equal(music, s.Runtime.Audio.MusicPlaying().Select(c => c.Name));
    }

    [Fact]
    public void The_music_button_does_nothing_in_the_first_0_3_s_after_the_application_started()
    {
        var settings = new MemorySettingsStore();
        var s = new SnakeScene(settings: settings);
        // A single frame has run so far, so this click falls inside the ignored 0.3 s.
        ClickMusic();
        Assert.Equal(0, SoundManager.isMusicMuted);
        // An absent key proves that nothing was written, which reading a 0 could not tell.
        Assert.False(settings.HasKey("isMusicMuted"));
        s.Host.RunSeconds(0.3f);
        ClickMusic();
        Assert.Equal(1, SoundManager.isMusicMuted);
    }

    [Fact]
    public void Muted_effects_stay_muted_for_the_next_load_but_the_start_and_eating_sounds_still_play()
    {
        var settings = new MemorySettingsStore();
        // This scene is built for its SoundManager, which is muted next; the second scene shares
        // the same store and must come up muted.
        _ = new SnakeScene(settings: settings);
        SoundManager.Instance.ToggleMuteSoundEffects(1);
        var s = new SnakeScene(settings: settings);
        Assert.Equal(1, SoundManager.isSoundEffectsMuted);
        s.StartPlaying();
        s.Snake.movementFrequency = 1000;
        s.Host.RunSeconds(1);
        // Asked for directly, so the check for a missing sound does not depend on when a bomb
        // appears.
        SoundManager.Instance.PlaySoundEffect(SoundEffectName.SPAWN_BOMB, 1);
        var fruit = s.Runtime.FindObjectOfType<Fruit>();
        // Placing the head on the fruit brings about the eating without any steering.
        s.Snake.headRB.Position = fruit.Transform.Position;
        s.RunUntil(() => s.Host.PlayedSounds.Contains("snake-eat"), 1, "eating sound");
        Assert.Contains("snake-start", s.Host.PlayedSounds);
        Assert.DoesNotContain("snake-spawn-bomb", s.Host.PlayedSounds);
    }

    /// <summary>
    /// Notes the volume each clip starts with and ignores later changes. Play returns the number of
    /// clips so far, so voices count up from 1 and stay distinct.
    /// </summary>
    sealed class VolumeLog : IAudioOutput
    {
        public readonly List<(string Clip, float Volume)> Played = new();
        public int Play(AudioClip clip, float volume, bool loop) { Played.Add((clip.Name, volume)); return Played.Count; }
        public void Stop(int voice) { }
        public void SetVolume(int voice, float volume) { }
    }

    [Fact]
    public void An_effect_at_volume_minus_one_plays_at_the_volume_the_source_started_with()
    {
        var output = new VolumeLog();
        var runtime = new Runtime(new RuntimeOptions { Audio = output, Seed = 1 });
        runtime.Scenes.Register("Snuke", SnukeScene.Build);
        runtime.Scenes.Load("Snuke");
        runtime.Frame(1 / 60f);
        var manager = SoundManager.Instance;
        // Lowered after the source has started, so the two rules give different numbers: -1 plays
        // at the starting volume of 1, while 1 plays at the present 0.2.
        manager.audioSrc.Volume = 0.2f;
        manager.PlaySoundEffect(SoundEffectName.HIT, -1);
        manager.PlaySoundEffect(SoundEffectName.SPAWN_BOMB, 1);
        Assert.Equal(("snake-hit", 1f), output.Played[^2]);
        Assert.Equal(("snake-spawn-bomb", 0.2f), output.Played[^1]);
        Assert.Single(output.Played, p => p.Clip == "snake-hit");
    }
}
