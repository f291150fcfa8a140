/*
 * Plays the bubble game from the launch message to the final report with autoplay on, and checks
 * levels, quizzes, scores and music on the way. Launch registers fourteen generated levels and
 * sends the launch message, then Play steps the host until something has been sent back, adding to
 * a Chain at each change of scene. The tests hold that record against the report. The running
 * score, quiz score and win flag are static fields of StaticClass, so they are read while the
 * scene that owns the moment is showing or straight after the run.
 */
using EcoArcade.Module.Bubbles.LevelScreen;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Flow;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.Bubble.Scene;

/// <summary>Whole playthroughs of the bubble game by its built-in player, on tiny levels that play in seconds.</summary>
public class BubblePlaythroughTests
{
    /// <summary>
    /// With a single colour in play a shot can't fail to match, so the outcome of a level rests on
    /// its grid alone.
    /// </summary>
    static readonly string[] OneColor = { "Red" };

    /// <summary>One shot pops the pair and drops its oil drop where the collector can be under it.</summary>
    static string Winnable(int number) => BubbleLevel.Json(number, 7, 2, OneColor, "11.....", "O.....");

    /// <summary>Any shot pops every bubble, and two oil drops fall together at opposite sides.</summary>
    static string MissesADrop(int number) => BubbleLevel.Json(number, 7, 2, OneColor, "1111111", "O1111O", "1111111");

    /// <summary>
    /// AllOil means the collector's count equals the level's count of active oil, and Missed is the
    /// game's own flag for a lost drop.
    /// </summary>
    sealed record LevelPlayed(int Number, int Score, bool AllOil, bool Missed);

    sealed class Chain
    {
        public readonly List<LevelPlayed> Levels = new();
        public readonly List<(int GameScore, int After, int QuizScore)> Quizzes = new();
        public readonly List<int> InfoNumAtQuiz = new();
        public int InfoNumShown;
    }

    /// <summary>
    /// Works by comparing the scene name with the one seen at the previous poll: leaving a level or
    /// a quiz records its result, entering a quiz records the score it starts from. Ends at the
    /// first message sent to the host.
    /// </summary>
    static Chain Play(HeadlessHost host, float timeout)
    {
        var chain = new Chain();
        GameScreen screen = null;
        string scene = host.Scene();
        int quizEntry = 0, quizLeft = 0, quizScore = 0;
        host.RunUntil(() =>
        {
            // The last live screen is kept because a level's result is read only once its scene
            // has been left.
            if (GameScreen.instance.IsLive()) screen = GameScreen.instance;
            string now = host.Scene();
            // Sampled at every poll in the quiz, so the values kept at the change of scene are the
            // last ones seen there, after any answer has been scored.
            if (now == "Quiz") (quizLeft, quizScore) = (StaticClass.Score, StaticClass.QuizScore);
            if (now != scene)
            {
                if (scene == "BubbleOil")
                    chain.Levels.Add(new LevelPlayed(screen.LoadedLvl, screen.GameLogic.GetScore(),
                        screen.Collector.OilCollected == screen.GameLogic.ActiveOilBubble, screen.GameLogic.dropMiss));
                if (now == "Quiz")
                {
                    quizEntry = StaticClass.Score;
                    chain.InfoNumAtQuiz.Add(host.Settings.GetInt("InfoNum", 0));
                }
                if (scene == "InfoScene") chain.InfoNumShown = host.Settings.GetInt("InfoNum", 0);
                if (scene == "Quiz") chain.Quizzes.Add((quizEntry, quizLeft, quizScore));
                scene = now;
            }
            return host.Sent.Count > 0;
        }, timeout, "the report");
        return chain;
    }

    /// <summary>
    /// The level function is called for each number from 1 to 14, so a test can mix grids, such as
    /// a winnable level 1 followed by losing ones.
    /// </summary>
    static HeadlessHost Launch(int seed, Func<int, string> level)
    {
        var host = Playthrough.Start(seed);
        for (int n = 1; n <= 14; n++) host.Runtime.Resources.Add($"Levels/{n}", level(n));
        ModuleOptions.SetAutoplay(host.Runtime, true);
        host.HostSends("{\"game\":\"BubbleOil\"}");
        return host;
    }

    /// <summary>
    /// The carried score includes the quiz points, so they are taken out again: 110 carried with 10
    /// from quizzes reports 100 and 10. Needs at least one recorded quiz.
    /// </summary>
    static string ExpectedReport(Chain chain)
    {
        var (_, after, quizScore) = chain.Quizzes[^1];
        return $"{{\"Score\":\"{after - quizScore}\",\"QuizScore\":\"{quizScore}\"}}";
    }

    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    public void Won_levels_with_all_their_oil_lead_on_through_each_quiz_to_level_14_and_then_the_report(int seed)
    {
        var host = Launch(seed, Winnable);
        var chain = Play(host, 400);

        Assert.Equal(Enumerable.Range(1, 14), chain.Levels.Select(l => l.Number));
        Assert.All(chain.Levels, l => Assert.True(l.AllOil && !l.Missed, $"level {l.Number}"));
        Assert.Equal(14, chain.Quizzes.Count);
        Assert.Equal("BlankScene", host.Scene());
        // Each quiz starts from the score carried so far plus the level just played, and a right answer adds
        // a tenth of it.
        int carried = 0;
        for (int i = 0; i < 14; i++)
        {
            var (game, after, _) = chain.Quizzes[i];
            Assert.Equal(carried + chain.Levels[i].Score, game);
            // The tenth is cut to a whole number: a score of 105 becomes 115 after a right answer.
            Assert.True(after == game || after == game + game * 10 / 100, $"quiz {i + 1}: {game} -> {after}");
            carried = after;
        }
        // Without one right answer in the run, the loop above would pass on quizzes that never add
        // anything.
        Assert.Contains(chain.Quizzes, q => q.After > q.GameScore);
        // Level 1 asks about the fact shown; every later won level draws its question anew.
        Assert.Equal(chain.InfoNumShown, chain.InfoNumAtQuiz[0]);
        // Draws may repeat, so more than three different numbers among the thirteen later quizzes
        // is enough.
        Assert.True(chain.InfoNumAtQuiz.Skip(1).Distinct().Count() > 3);
        Assert.Equal(ExpectedReport(chain), Assert.Single(host.Sent));
    }

    [Fact]
    public void A_missed_oil_drop_loses_the_level_and_the_quiz_after_it_hands_back_with_the_report()
    {
        var host = Launch(23, n => n == 1 ? Winnable(n) : MissesADrop(n));
        var chain = Play(host, 120);

        Assert.Equal(new[] { 1, 2 }, chain.Levels.Select(l => l.Number));
        Assert.True(chain.Levels[0].AllOil);
        Assert.True(chain.Levels[1].Missed);
        Assert.NotEqual(chain.InfoNumAtQuiz[0], chain.InfoNumAtQuiz[1]);
        Assert.Contains("GameOver", host.LogLines);
        Assert.False(StaticClass.Win);
        Assert.Equal("BlankScene", host.Scene());
        // Level 2's quiz starts from both level scores plus whatever the first quiz added, so a
        // lost level's points still count.
        Assert.Equal(chain.Levels[0].Score + chain.Levels[1].Score + (chain.Quizzes[0].After - chain.Quizzes[0].GameScore), chain.Quizzes[1].GameScore);
        Assert.Equal(ExpectedReport(chain), Assert.Single(host.Sent));
    }

    [Fact]
    public void The_music_plays_through_the_chain_and_its_quizzes_and_stops_when_the_game_hands_back()
    {
        var host = Launch(23, n => n == 1 ? Winnable(n) : MissesADrop(n));
        var heard = new HashSet<string>();
        host.RunUntil(() =>
        {
            if (host.Runtime.Audio.MusicPlaying().Any(c => c.Name == "bubble-music")) heard.Add(host.Scene());
            return host.Sent.Count > 0;
        }, 120, "the report");
        host.RunSeconds(0.5f);

        Assert.Equal(new[] { "BubbleOil", "Quiz" }, heard.Order());
        Assert.Equal("BlankScene", host.Scene());
        Assert.Empty(host.Runtime.Audio.MusicPlaying());
        // Going back to the first scene must not bring the music back.
        host.Runtime.Scenes.Load(EcoArcadeModule.FirstScene);
        host.RunFrames(2);
        Assert.Empty(host.Runtime.Audio.MusicPlaying());
    }
}
