using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Snake;

/// <summary>The curtain and banner shown when a game ends.</summary>
internal static class SnukeGameOverBuilder
{
    internal static void Build(GameObject canvas)
    {
        // Follows the window, so it still covers it once the screen turns upright for the quiz.
        UIImage curtain = UIKit.Image(canvas, "Curtain", SnakeArt.Curtain).Stretch();
        var banner = UIKit.Image(canvas, "GameOverBanner", SnakeArt.Panel).At(0, 60).Size(900, 420).GameObject;
        UIKit.Text(banner, "Title", "Fine partita!").At(0, 70).Size(860, 140).FontSize(110).Tint(SnakeArt.Gold).With(SnakeArt.Inked);
        UIText score = UIKit.Text(banner, "Score", "").At(0, -75).Size(860, 100).FontSize(72).Tint(SnakeArt.Cream).With(SnakeArt.Inked);
        canvas.AddComponent<GameOverCurtain>(c => { c.banner = banner; c.bannerScore = score; c.curtain = curtain; });
    }
}
