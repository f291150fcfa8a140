/*
 * Keeps the snake game's best score and its two sound switches in Game.Settings, with a getter and
 * a setter sharing one key for each value.
 */
using EcoArcade.Platform.Storage;

namespace EcoArcade.Module.Snake;

/// <summary>The snake game's stored preferences.</summary>
public static class PlayerSettings
{
    /// <summary>
    /// Changing a key's text leaves values already saved under the old text unread.
    /// </summary>
    public static readonly string bestScoreKey = "bestScore";
    public static readonly string musicMutedKey = "isMusicMuted";
    public static readonly string soundsMutedKey = "isSoundEffectsMuted";

    public static int GetBestScore() => Game.Settings.ReadWhole(bestScoreKey, 0, 0, int.MaxValue, Game.Log);
    public static void SetBestScore(int score) => Game.Settings.SetInt(bestScoreKey, score);
    /// <summary>
    /// 0 lets the music play: the title's audio source starts by itself just for that value.
    /// </summary>
    public static int GetMusicState() => Game.Settings.ReadWhole(musicMutedKey, 0, 0, 1, Game.Log);
    public static void SetMusicState(int state) => Game.Settings.SetInt(musicMutedKey, state);
    public static int GetSoundEffectsState() => Game.Settings.ReadWhole(soundsMutedKey, 0, 0, 1, Game.Log);
    public static void SetSoundEffectsState(int state) => Game.Settings.SetInt(soundsMutedKey, state);
}
