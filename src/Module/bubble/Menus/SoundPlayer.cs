/*
 * Passes effect names to the scene's SoundSystem and stores the sound and music switches as 1 or
 * 0. Until a live system is set, effects are silently skipped.
 */
namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>The process-wide way to the scene's sound system and the two stored switches.</summary>
public static class SoundPlayer
{
    public const string SoundEnabledKey = "sound_enabled";
    public const string MusicEnabledKey = "music_enabled";

    public static SoundSystem soundSystem { get => Only<SoundSystem>.Value; set => Only<SoundSystem>.Value = value; }

    public static void Initialize() => soundSystem = Game.FindObjectOfType<SoundSystem>();

    public static void PlaySoundFx(string soundName)
    {
        if (soundSystem != null && soundSystem.IsAlive) soundSystem.PlaySoundFx(soundName);
    }

    /// <summary>
    /// Storing is enough here, as SoundSystem reads the switch for each effect it plays.
    /// </summary>
    public static void SetSoundEnabled(bool enabled) => Game.Settings.SetInt(SoundEnabledKey, enabled ? 1 : 0);

    public static void SetMusicEnabled(bool enabled)
    {
        Game.Settings.SetInt(MusicEnabledKey, enabled ? 1 : 0);
        var music = BackgroundMusic.instance;
        // Music has a lasting source, so it is muted directly for the switch to take effect at
        // once.
        if (music != null && music.IsAlive && music.source != null) music.source.Mute = !enabled;
    }
}
