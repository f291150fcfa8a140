/*
 * Checks that pausing works across the games: the effects setting survives it, lost focus doesn't
 * pause the match-three, and leaving from the pause screen still leads through the quiz to one
 * score report. Open loads a game's scene directly for the pause tests, whereas the exit test
 * takes the whole road from the host's launch, because the report belongs to the end of it.
 */
using EcoArcade.Module.Flow;
using EcoArcade.Module.QuizScreen;
using EcoArcade.Module.Snake;

namespace EcoArcade.Module.Tests.Flow;

public class PauseAcrossGamesTests
{
    /// <summary>The game's scene loaded straight away; the snake is put in play.</summary>
    static HeadlessHost Open(string scene, int effectsMuted = 0)
    {
        var host = new HeadlessHost();
        // Written before the module is installed and the scene loaded, so the game starts with the
        // switch already set.
        host.Settings.SetInt("isSoundEffectsMuted", effectsMuted);
        EcoArcadeModule.Install(host.Runtime);
        host.Runtime.Scenes.Load(scene);
        host.RunFrames(1);
        if (scene == "Snuke") StartSnake(host);
        host.RunSeconds(1);
        return host;
    }

    static void StartSnake(HeadlessHost host)
    {
        // Pressing start doesn't put the snake in play at once, so the helper waits for the state
        // to change.
        TitlePanel.instance.BtnStart();
        host.RunUntil(() => GameManager.Instance.gameState == GameState.Playing, 3, "play");
    }

    [Theory]
    [InlineData("Snuke", 0)]
    [InlineData("Snuke", 1)]
    [InlineData("Garble", 0)]
    [InlineData("Garble", 1)]
    public void The_players_effects_switch_survives_pause_and_continue(string scene, int muted)
    {
        var host = Open(scene, muted);
        host.TapPause();
        host.TapContinue();
        // The default of -1 tells a lost setting from a stored 0.
        Assert.Equal(muted, host.Settings.GetInt("isSoundEffectsMuted", -1));
        if (scene == "Snuke") Assert.Equal(muted, SoundManager.isSoundEffectsMuted);
    }

    [Fact]
    public void Losing_focus_does_not_pause_the_match_three()
    {
        var host = Open("Garble");
        host.SendFocus(false);
        host.SendFocus(true);
        // A time scale of 1 and no pause screen, after losing focus and regaining it, show that
        // the game ran on.
        Assert.Equal((1f, false), (host.Runtime.Time.TimeScale, PauseScreen.Shown));
    }

    [Theory]
    [InlineData("Snuke", 1000)]
    [InlineData("Garble", 340)]
    public void Exit_reaches_the_quiz_with_the_score_so_far_and_the_host_gets_one_report(string game, int score)
    {
        var host = Playthrough.Start();
        host.HostSends("{\"game\":\"" + game + "\"}");
        host.RunUntil(() => host.Scene() == "InfoScene", 1, "information screen");
        host.RunSeconds(0.5f);
        host.Input.Tap(new Vector2(225, 400));
        host.RunUntil(() => host.Scene() == game, 2, "the game");
        host.RunFrames(2);
        if (game == "Snuke")
        {
            StartSnake(host);
            // Two fruits of 500 points make the 1000 expected for the snake; the match-three gets
            // its 340 set directly.
            GameManager.Instance.FruitAteEvent.Raise(500, Vector3.Zero);
            GameManager.Instance.FruitAteEvent.Raise(500, Vector3.Zero);
        }
        else EcoArcade.Module.Match3.ScoremanagerGarble.instance.score = score;
        host.RunSeconds(1);
        host.TapPause();
        host.TapExit();
        host.RunUntil(() => host.Scene() == "Quiz", 3, "quiz");
        Assert.Equal(score, StaticClass.Score);
        host.RunUntil(() => QEAManager.instance.answerPrefs.Count > 0, 1, "answers");
        host.RunFrames(1);
        // A wrong answer adds no quiz points, so the report carries the game's score unchanged and
        // a QuizScore of 0.
        host.TapOn(QEAManager.instance.Answer(right: false));
        host.RunUntil(() => host.Scene() == "BlankScene", 8, "hand-back");
        host.RunSeconds(1);

        var expected = new List<string>();
        // The snake also sends the host two rotation messages, which must come before the report
        // and in this order. The match-three sends the report alone.
        if (game == "Snuke") expected.AddRange(new[] { "{\"method\":\"rotateLeft\"}", "{\"method\":\"rotateUp\"}" });
        expected.Add("{\"Score\":\"" + score + "\",\"QuizScore\":\"0\"}");
        Assert.Equal(expected, host.Sent);
    }
}
