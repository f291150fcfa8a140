/*
 * Lets the game play itself from a fixed seed until the snake dies, as a broad check that a whole
 * run gets to its end with some score.
 */
using EcoArcade.Module.Snake;

namespace EcoArcade.Module.Tests.Snake;

public class SnakeSmokeTests
{
    [Fact]
    public void Autoplay_plays_until_it_dies()
    {
        var s = new SnakeScene(seed: 3, autoplay: true);
        s.RunUntil(() => s.Hub.gameState == GameState.Playing, 5, "play");
        s.RunUntil(() => s.Hub.gameState == GameState.Revive, 600, "death");
        var score = ScoreManagerSnuke.Instance.CurrentScore;
        Console.WriteLine($"score {score} length {s.Snake.nodes.Count} time {s.Host.Time}");
        foreach (var l in s.Host.LogLines.Take(20)) Console.WriteLine(l);
        Assert.True(score > 0);
    }
}
