/*
 * Numbers the kinds of music; MENU and IN_GAME share 0, so comparing values can't tell them apart.
 */
namespace EcoArcade.Module.Snake;

public enum PlayingMusicType { NONE = -1, MENU = 0, IN_GAME = 0, POWER_UP_ACTIVE = 1 }
