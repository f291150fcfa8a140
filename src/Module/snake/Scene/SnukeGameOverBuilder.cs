namespace EcoArcade.Module.Snake;

/// <summary>The curtain and banner shown when a game ends.</summary>
internal static class SnukeGameOverBuilder
{
    internal static void Build(GameObject canvas)
    {
        // Large enough to cover the window in both orientations.
        var curtain = SnukeUi.Image(canvas, "Curtain", SnakeArt.Curtain, Vector3.Zero, new Vector2(6000, 6000));
        var banner = SnukeUi.Image(canvas, "GameOverBanner", SnakeArt.Panel, new Vector3(0, 60, 0), new Vector2(900, 420));
        SnukeUi.Text(banner, "Title", "Fine partita!", new Vector3(0, 70, 0), 110, SnakeArt.Gold, new Vector2(860, 140));
        var score = SnukeUi.Text(banner, "Score", "", new Vector3(0, -75, 0), 72, SnakeArt.Cream, new Vector2(860, 100));
        canvas.AddComponent<GameOverCurtain>(c => { c.banner = banner; c.bannerScore = score; c.curtain = curtain.GetComponent<UIImage>(); });
    }
}
