namespace EcoArcade.Module.Bubbles.LevelScreen;

/// <summary>Shown when an oil drop reached the bottom: the level is lost whatever else happened, so it offers only
/// the way on.</summary>
public sealed class OilLostPopup : LevelLostPopup
{
    public void SetInfo(GameScreen screen) => gameScreen = screen;
}
