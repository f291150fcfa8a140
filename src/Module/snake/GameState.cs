/*
 * GameManager holds the current value: MainMenu from Awake, Playing from TitlePanel.OnPlay, Revive
 * from its game-over handler.
 */
namespace EcoArcade.Module.Snake;

public enum GameState { Playing = 0, MainMenu = 1, Revive = 2 }
