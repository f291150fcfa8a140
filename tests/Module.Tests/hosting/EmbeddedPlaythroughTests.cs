/*
 * Exercises the embedded playthrough as a host program would use it: build one with a seed,
 * subscribe to its events, and let RunHeadless play a named game through to its score report. Runs
 * are repeated one after another and at the same time, and equal seeds must give equal reports.
 * The last tests cover refused game names and the reading of report texts.
 */
using EcoArcade.Module.Hosting;

namespace EcoArcade.Module.Tests.Hosting;

public class EmbeddedPlaythroughTests
{
    [Fact]
    public void A_headless_playthrough_reports_once_through_the_event_and_in_its_result()
    {
        var run = new EmbeddedPlaythrough(new PlaythroughOptions { Seed = 4 });
        var events = new List<ScoreReport>();
        var texts = new List<string>();
        // Subscribed before the run, because RunHeadless returns only when the report is there.
        run.Reported += events.Add;
        run.TextSent += texts.Add;

        var report = run.RunHeadless("Snuke");

        Assert.Equal(report, Assert.Single(events));
        // The order counts: the two rotation requests come first and the report is the last text.
        Assert.Equal(new[] { "{\"method\":\"rotateLeft\"}", "{\"method\":\"rotateUp\"}", report.Text }, texts);
        Assert.Equal($"{{\"Score\":\"{report.Score}\",\"QuizScore\":\"{report.QuizScore}\"}}", report.Text);
        Assert.True(report.Score > 0);
    }

    [Fact]
    public void Playthroughs_one_after_another_in_one_process_each_report_their_own_score()
    {
        // Each call builds a new playthrough, so nothing but the process itself is shared between
        // runs.
        ScoreReport Play(string game, int seed) => new EmbeddedPlaythrough(new PlaythroughOptions { Seed = seed }).RunHeadless(game);

        var garble = Play("Garble", 3);
        var bubble = Play("BubbleOil", 5);

        // Played again after a different game: state left behind in the process would change the
        // report for the same seed.
        Assert.Equal(garble, Play("Garble", 3));
        Assert.Equal(bubble, Play("BubbleOil", 5));
        Assert.NotEqual(garble.Score, bubble.Score);
    }

    [Fact]
    public void Two_playthroughs_at_once_in_one_process_each_report_their_own_score()
    {
        ScoreReport Play(string game, int seed) => new EmbeddedPlaythrough(new PlaythroughOptions { Seed = seed }).RunHeadless(game);
        // Played one at a time first, to give the reports that the simultaneous runs must match.
        var alone = (Garble: Play("Garble", 3), Bubble: Play("BubbleOil", 5));

        // LongRunning asks for a thread outside the pool, so both games can play at once even when
        // the pool is busy.
        var garble = Task.Factory.StartNew(() => Play("Garble", 3), TaskCreationOptions.LongRunning);
        var bubble = Task.Factory.StartNew(() => Play("BubbleOil", 5), TaskCreationOptions.LongRunning);

        // Result waits for each task and rethrows a failure inside it, so a crashed run fails the
        // test.
        Assert.Equal(alone, (garble.Result, bubble.Result));
    }

    /// <summary>
    /// Quiz is a scene of the module and is still refused: being a scene does not make a name a
    /// game.
    /// </summary>
    [Theory]
    [InlineData("Tetris")]
    [InlineData("Quiz")]
    public void A_name_that_is_no_game_is_refused(string game)
        => Assert.Throws<ArgumentException>(() => new EmbeddedPlaythrough().RunHeadless(game));

    /// <summary>
    /// A negative score is read as it stands, and the report keeps the text it was read from.
    /// </summary>
    [Theory]
    [InlineData("{\"Score\":\"-5\",\"QuizScore\":\"0\"}", -5, 0)]
    [InlineData("{\"Score\":\"120\",\"QuizScore\":\"12\"}", 120, 12)]
    public void A_report_text_reads_as_its_two_numbers(string text, int score, int bonus)
        => Assert.Equal(new ScoreReport(score, bonus, text), ScoreReport.Read(text));

    /// <summary>
    /// Another message, a score that is no number and a missing bonus all give null rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("{\"method\":\"rotateUp\"}")]
    [InlineData("{\"Score\":\"x\",\"QuizScore\":\"0\"}")]
    [InlineData("{\"Score\":\"1\"}")]
    public void Other_texts_are_no_report(string text) => Assert.Null(ScoreReport.Read(text));
}
