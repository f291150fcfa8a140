/*
 * Reads and writes three integers in Game.Settings under fixed keys, with 0 standing in for a
 * value that was never stored.
 */
namespace EcoArcade.Module.Snake;

/// <summary>The snake game's stored preferences.</summary>
public static class PlayerSettings
{
    /// <summary>
    /// Stored values are found by these exact strings; after changing one, its getter returns 0
    /// until something is saved under the new key.
    /// </summary>
    public static readonly string bestScoreKey = "bestScore";
    public static readonly string musicMutedKey = "isMusicMuted";
    public static readonly string soundsMutedKey = "isSoundEffectsMuted";

    public static int GetBestScore() => Game.Settings.GetInt(bestScoreKey, 0);
    public static void SetBestScore(int score) => Game.Settings.SetInt(bestScoreKey, score);
    public static int GetMusicState() => Game.Settings.GetInt(musicMutedKey, 0);
    public static void SetMusicState(int state) => Game.Settings.SetInt(musicMutedKey, state);
    public static int GetSoundEffectsState() => Game.Settings.GetInt(soundsMutedKey, 0);
    public static void SetSoundEffectsState(int state) => Game.Settings.SetInt(soundsMutedKey, state);
}
