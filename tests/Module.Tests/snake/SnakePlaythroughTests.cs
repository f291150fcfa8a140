/*
 * Plays one whole session from the host's launch message to the final report, with the built-in
 * player at the keys, and checks the order of scenes and the messages sent back.
 */
using EcoArcade.Module.Tests.Flow;
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Tests.Snake;

public class SnakePlaythroughTests
{
    [Fact]
    public void A_launch_for_the_snake_runs_the_fact_the_autoplayed_game_the_quiz_and_the_report()
    {
        var host = Playthrough.Start(seed: 2);
        ModuleOptions.SetAutoplay(host.Runtime, true);
        host.HostSends("{\"game\":\"Snuke\"}");
        var scenes = new List<string>();
        host.Runtime.Scenes.SceneLoaded += scenes.Add;
        // Two rotation messages come before the report, so the third message ends the run.
        host.RunUntil(() => host.Sent.Count == 3, 900, "the report");

        Assert.Equal(new[] { "InfoScene", "Snuke", "Quiz", "BlankScene" }, scenes);
        Assert.Equal("{\"method\":\"rotateLeft\"}", host.Sent[0]);
        Assert.Equal("{\"method\":\"rotateUp\"}", host.Sent[1]);
        var report = System.Text.Json.JsonDocument.Parse(host.Sent[2]).RootElement;
        int score = int.Parse(report.GetProperty("Score").GetString()!);
        Assert.True(score > 0 && score % 500 == 0, host.Sent[2]);
        // The quiz earns nothing or a tenth of the game score: 1500 points allow "0" or "150".
        Assert.Contains(report.GetProperty("QuizScore").GetString(), new[] { "0", (score / 10).ToString() });
    }
}
