using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Snake;

/// <summary>The veil and notice shown while the game is paused.</summary>
internal static class SnukePauseBuilder
{
    internal static GameObject Build(GameObject canvas)
    {
        var notice = new GameObject("PausedNotice", canvas);
        UIKit.Image(notice, "Veil", SnakeArt.Veil).Raycast(false).Stretch();
        UIKit.Text(notice, "Label", "Pausa").Size(900, 200).FontSize(150).Tint(SnakeArt.Cream).With(SnakeArt.Inked);
        notice.SetActive(false);
        return notice;
    }
}
