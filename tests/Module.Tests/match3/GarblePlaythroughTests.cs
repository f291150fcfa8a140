/*
 * Plays a whole game by autoplay, from the launch message through the information screen and the
 * board to the quiz and the final report. It checks that the playing time, the score handed over
 * and the reported score agree, and that cascades and bombs really occurred.
 */
using EcoArcade.Module.Flow;
using EcoArcade.Module.Match3;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.Match3;

public class GarblePlaythroughTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void An_autoplayed_playthrough_reports_the_board_score_after_a_minute_with_cascades_and_bombs(int seed)
    {
        var host = Playthrough.Start(seed);
        ModuleOptions.SetAutoplay(host.Runtime, true);
        host.HostSends("{\"game\":\"Garble\"}");
        host.RunUntil(() => host.Scene() == "InfoScene", 1, "information screen");
        host.RunUntil(() => host.Scene() == "Garble", 15, "the game");
        float started = host.Time;
        var score = ScoremanagerGarble.instance;
        int bestStreak = 0;
        host.RunUntil(() =>
        {
            // Sampled while the game runs, as the score object dies with its scene and its board
            // should not be read after that.
            if (score.IsAlive) bestStreak = Math.Max(bestStreak, score.board.maxStreakValue);
            return host.Scene() != "Garble";
        }, 400, "the clock to run out");
        Assert.Equal("Quiz", host.Scene());
        float played = host.Time - started;
        int boardScore = score.score;
        // Play lasts 60 seconds plus one for every 200 points converted, so 600 converted points
        // mean 63 seconds.
        Assert.InRange(played, 60f + score.convertedScore / 200 - 0.1f, 60f + score.convertedScore / 200 + 0.1f);
        Assert.Equal(boardScore, StaticClass.Score);
        Assert.True(bestStreak >= 2, $"best streak {bestStreak}");
        Assert.Contains(host.PlayedSounds, s => s is "garble-row" or "garble-column" or "garble-area" or "garble-colour");
        host.RunUntil(() => host.Sent.Count > 0, 15, "report");
        // The quiz score is either a tenth of the board score, rounded down, or zero, depending on
        // the answer given.
        Assert.Matches($"^\\{{\"Score\":\"{boardScore}\",\"QuizScore\":\"({boardScore * 10 / 100}|0)\"\\}}$", host.Sent[0]);
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("error"));
    }
}
