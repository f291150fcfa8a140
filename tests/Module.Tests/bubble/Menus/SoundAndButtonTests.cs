/*
 * Tests sound effects, background music and the animated button without a level, on the runtime
 * and sound system that MenuRig sets up. SoundPlayer borrows a player from a pool for each effect
 * and the player returns after the clip, so the tests compare the pool's free count before and
 * after. The stored switches "sound_enabled" and "music_enabled" decide whether anything is heard.
 * Button tests measure in unscaled time, because buttons have to work while the game stands still.
 */
using EcoArcade.Module.Bubbles.Menus;

namespace EcoArcade.Module.Tests.Bubble.Menus;

public class SoundAndButtonTests
{
    [Fact]
    public void On_a_first_run_both_switches_read_one_a_known_effect_plays_and_an_unknown_name_is_a_fault_with_one_line()
    {
        var rig = new MenuRig();
        Assert.Equal((1, 1), (rig.Host.Settings.GetInt("sound_enabled"), rig.Host.Settings.GetInt("music_enabled")));
        SoundPlayer.PlaySoundFx("Bubble");
        // The failed call must leave a single log line with the name, and must add nothing to the
        // played sounds.
        Assert.Throws<CodeFaultException>(() => SoundPlayer.PlaySoundFx("NoSuchSound"));
        Assert.Equal(new[] { "Bubble" }, rig.Host.PlayedSounds);
        Assert.Single(rig.Host.LogLines, l => l.Contains("NoSuchSound"));
    }

    [Fact]
    public void With_sound_off_an_effect_plays_nothing_and_takes_no_player()
    {
        var rig = new MenuRig();
        SoundPlayer.SetSoundEnabled(false);
        // Read before the effect, because a silent effect must not borrow a player either.
        int free = rig.Sounds.soundFxPool.Available;
        SoundPlayer.PlaySoundFx("Bubble");
        Assert.Empty(rig.Host.PlayedSounds);
        Assert.Equal((free, 0), (rig.Sounds.soundFxPool.Available, rig.Sounds.PlayersInUse));
    }

    [Fact]
    public void A_player_goes_back_to_the_pool_a_tenth_of_a_second_after_its_clip_ends()
    {
        var rig = new MenuRig();
        int free = rig.Sounds.soundFxPool.Available;
        SoundPlayer.PlaySoundFx("Bubble");
        Assert.Equal(free - 1, rig.Sounds.soundFxPool.Available);
        float length = rig.Sounds.nameToSound["Bubble"].Length;
        rig.Host.RunSeconds(length + 0.05f);
        // At 0.05 seconds past the clip's end the player is still out; at 0.15 it must be back,
        // which places the return at about a tenth.
        Assert.Equal(free - 1, rig.Sounds.soundFxPool.Available);
        rig.Host.RunSeconds(0.1f);
        Assert.Equal(free, rig.Sounds.soundFxPool.Available);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_music_button_pressed_twice_gives_back_the_first_value_and_mutes_the_music_in_between(int first)
    {
        var rig = new MenuRig();
        var music = new GameObject("Music");
        var source = music.AddComponent<AudioSource>();
        music.AddComponent<BackgroundMusic>();
        // Stored after the music object was made, so the press has to work from the current
        // setting and not from one read earlier.
        rig.Host.Settings.SetInt("music_enabled", first);
        var pause = new GameObject("Pause").AddComponent<PausePopup>();
        pause.OnMusicButtonPressed();
        // Starting from 1, the first press stores 0 and mutes, and the second stores 1 and
        // unmutes. Starting from 0 it runs the other way round.
        Assert.Equal((1 - first, first == 1), (rig.Host.Settings.GetInt("music_enabled"), source.Mute));
        pause.OnMusicButtonPressed();
        Assert.Equal((first, first == 0), (rig.Host.Settings.GetInt("music_enabled"), source.Mute));
    }

    [Fact]
    public void Music_stored_off_starts_muted_and_a_second_music_object_does_not_play_over_the_first()
    {
        var rig = new MenuRig();
        // Stored before the music object exists, because its starting state is what is tested.
        rig.Host.Settings.SetInt("music_enabled", 0);
        var first = new GameObject("Music").AddComponent<AudioSource>();
        first.GameObject.AddComponent<BackgroundMusic>();
        var second = new GameObject("Music").AddComponent<AudioSource>();
        second.GameObject.AddComponent<BackgroundMusic>();
        rig.Host.RunFrames(1);
        Assert.True(first.Mute);
        Assert.True(first.GameObject.KeepAcrossLoads);
        // The second object has to go, since the first one outlives scene loads and would
        // otherwise play beside it.
        Assert.False(second.GameObject.IsAlive);
    }

    [Fact]
    public void Two_clicks_within_half_a_second_act_once_a_tenth_of_a_second_after_the_first()
    {
        var rig = new MenuRig();
        var go = new GameObject("Button");
        var ui = go.AddComponent<UIButton>();
        var button = go.AddComponent<AnimatedButton>();
        var actedAt = new List<float>();
        button.onClick.Subscribe(() => actedAt.Add(rig.Host.Runtime.Time.UnscaledTime));
        float clickedAt = rig.Host.Runtime.Time.UnscaledTime;
        ui.Click();
        rig.Host.RunSeconds(0.3f);
        // Comes 0.3 seconds after the first click, inside the half second, so it is dropped and
        // not saved for later.
        ui.Click();
        rig.Host.RunSeconds(0.15f);
        Assert.Single(actedAt);
        // The action follows its click by a tenth of a second, with one and a half frames of room
        // at 60 frames a second.
        Assert.InRange(actedAt[0] - clickedAt, 0.099f, 0.1f + 1.5f / 60);
        rig.Host.RunSeconds(0.1f);
        // Now about 0.55 seconds after the first click, so the button accepts again; the dropped
        // click did not lengthen the block.
        ui.Click();
        rig.Host.RunSeconds(0.2f);
        Assert.Equal(2, actedAt.Count);
    }

    [Fact]
    public void A_button_acts_while_the_game_is_paused()
    {
        var rig = new MenuRig();
        var go = new GameObject("Button");
        var ui = go.AddComponent<UIButton>();
        int acted = 0;
        go.AddComponent<AnimatedButton>().onClick.Subscribe(() => acted++);
        // With scaled time stopped, the tenth of a second before the action can only pass in
        // unscaled time.
        Game.Time.TimeScale = 0;
        ui.Click();
        rig.Host.RunSeconds(0.2f);
        Assert.Equal(1, acted);
    }
}
