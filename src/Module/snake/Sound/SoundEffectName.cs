/*
 * Keys by which SoundManager.PlaySoundEffect finds a clip in soundEffectAudios.
 */
namespace EcoArcade.Module.Snake;

public enum SoundEffectName { HIT = 0, BUTTON_CLICK = 1, COLLECT_COINS = 2, COLLECT_FRUIT = 3, EAT_FRUIT = 4, NEW_HIGH_SCORE = 5, SPAWN_BOMB = 6 }
