using EcoArcade.Module.Shared;

namespace EcoArcade.Module.Snake;

/// <summary>The veil and notice shown while the game is paused.</summary>
internal static class SnukePauseBuilder
{
    internal static GameObject Build(GameObject canvas, Canvas frame)
    {
        var notice = new GameObject("PausedNotice", canvas);
        var veil = SnukeUi.Image(notice, "Veil", SnakeArt.Veil, Vector3.Zero, new Vector2(1920, 1080)).GetComponent<UIImage>();
        veil.RaycastTarget = false;
        veil.GameObject.AddComponent<FillVisibleArea>(f => { f.canvas = frame; f.image = veil; });
        SnukeUi.Text(notice, "Label", "Pausa", Vector3.Zero, 150, SnakeArt.Cream, new Vector2(900, 200)).Face = TextFace.Title;
        notice.SetActive(false);
        return notice;
    }
}
