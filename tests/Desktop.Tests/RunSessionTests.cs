/*
 * Steps a RunSession frame by frame on a headless runtime and checks when the run ends and with
 * which exit code. Step runs one frame and then asks the session, which answers null to go on or a
 * code to stop. Start leaves the module out, so tests send host texts themselves and see what
 * handlers receive; StartModule starts the real module for tests that need launches and
 * playthroughs. The host channel stands for the other side: it can send texts, close its input or
 * refuse what it is sent.
 */
using System.Text.Json;
using EcoArcade.Desktop.App;
using EcoArcade.Desktop.Cli;
using EcoArcade.Module;

namespace EcoArcade.Desktop.Tests;

/// <summary>The launch option and the ways a run ends by itself, on a headless runtime.</summary>
public class RunSessionTests
{
    /// <summary>
    /// The handler is registered before the session is made, so a launch text is caught however
    /// early the session hands it over.
    /// </summary>
    static (HeadlessHost Host, RunSession Session, List<string> Received) Start(params string[] args)
    {
        var host = new HeadlessHost();
        var received = new List<string>();
        host.Runtime.Host.Register(received.Add);
        return (host, new RunSession(OptionParser.Parse(args), host.Runtime), received);
    }

    /// <summary>
    /// The count goes up before the session is asked, so the first frame is number 1. It is passed
    /// by reference so that it runs on through all the steps of a test.
    /// </summary>
    static int? Step(HeadlessHost host, RunSession session, ref int frames)
    {
        host.RunFrames(1);
        return session.AfterFrame(++frames);
    }

    [Theory]
    [InlineData("Snuke")]
    [InlineData("Bubble \"Oil\" \\ è")]
    public void The_game_option_reaches_the_handlers_once_as_a_launch_text(string game)
    {
        var (host, session, received) = Start("--game", game);
        int frames = 0;
        // Five frames are run, not one, so that a launch text sent again on a later frame would
        // fail the check for a single one.
        for (int i = 0; i < 5; i++) Step(host, session, ref frames);

        var text = Assert.Single(received);
        // The text is parsed rather than compared, so the quotes, backslash and accented letter
        // must survive as valid JSON whatever escapes are used.
        using var json = JsonDocument.Parse(text);
        Assert.Equal(game, json.RootElement.GetProperty("game").GetString());
    }

    [Fact]
    public void Exit_after_report_ends_the_run_right_after_the_score_report_and_not_before()
    {
        var (host, session, _) = Start("--exit-after-report", "--max-game-seconds", "1");
        int frames = 0;
        Assert.Null(Step(host, session, ref frames));
        // This text is not a score report, so sending it must not end the run.
        host.Runtime.Host.Send("{\"method\":\"rotateUp\"}");
        Assert.Null(Step(host, session, ref frames));
        host.Runtime.Host.Send("{\"Score\":\"120\",\"QuizScore\":\"12\"}");
        Assert.Equal(0, Step(host, session, ref frames));
    }

    [Fact]
    public void Game_time_with_no_report_ends_the_run_with_code_3_even_while_paused()
    {
        var (host, session, _) = Start("--max-game-seconds", "1");
        // A time scale of 0 stops scaled game time, so the limit can only be reached if it is
        // counted in unscaled time.
        host.Runtime.Time.TimeScale = 0;
        int frames = 0;
        int? exit = null;
        while (exit == null && frames < 600) exit = Step(host, session, ref frames);

        Assert.Equal(RunSession.NoReportExitCode, exit);
        // One second is about 60 frames; one frame either way allows for rounding.
        Assert.InRange(frames, 59, 61);
    }

    [Fact]
    public void A_report_in_time_lifts_the_game_time_limit()
    {
        var (host, session, _) = Start("--max-game-seconds", "1", "--frames", "120");
        int frames = 0;
        // The report goes out before the first frame. The limit of one second would otherwise end
        // the run near frame 60, long before the 120 asked for.
        host.Runtime.Host.Send("{\"Score\":\"0\",\"QuizScore\":\"0\"}");
        int? exit = null;
        while (exit == null) exit = Step(host, session, ref frames);

        Assert.Equal((0, 120), (exit.Value, frames));
    }

    [Theory]
    [InlineData(new[] { "--frames", "30" }, 30)]
    [InlineData(new[] { "--screenshot", "/tmp/a.png@12", "--screenshot", "/tmp/b.png@25" }, 25)]
    [InlineData(new[] { "--screenshot", "/tmp/a.png@20", "--frames", "50" }, 50)]
    public void Runs_end_after_their_frames_or_their_last_screenshot(string[] args, int lastFrame)
    {
        // With screenshots alone the run ends after the later one, at 25; with a frame count as
        // well it goes on past the picture at 20 to frame 50.
        var (host, session, _) = Start(args);
        int frames = 0;
        int? exit = null;
        while (exit == null && frames < 1000) exit = Step(host, session, ref frames);

        Assert.Equal((0, lastFrame), (exit.Value, frames));
    }

    [Theory]
    [InlineData("--exit-after-report")]
    [InlineData("--frames", "600")]
    public void A_report_the_host_could_not_take_ends_the_run_with_code_4(params string[] args)
    {
        var (host, session, _) = Start(args);
        int frames = 0;
        // From here on the host takes nothing. The first lost text is no score report and the run
        // goes on; the lost report ends it on the second frame, even where 600 frames were asked
        // for.
        host.HostChannel.Accepting = false;
        host.Runtime.Host.Send("{\"method\":\"rotateUp\"}");
        Assert.Null(Step(host, session, ref frames));
        host.Runtime.Host.Send("{\"Score\":\"120\",\"QuizScore\":\"12\"}");
        Assert.Equal(RunSession.LostReportExitCode, Step(host, session, ref frames));
    }

    /// <summary>
    /// The module is started before the session is made, so it is there to act on a launch from the
    /// options.
    /// </summary>
    static (HeadlessHost, RunSession) StartModule(params string[] args)
    {
        var host = new HeadlessHost(seed: 3);
        EcoArcadeModule.Start(host.Runtime);
        return (host, new RunSession(OptionParser.Parse(args), host.Runtime));
    }

    [Fact]
    public void A_host_that_closed_its_input_ends_an_idle_run_at_once()
    {
        var (host, session) = StartModule();
        int frames = 0;
        // With no options and the host's input open, an idle run goes on.
        for (int i = 0; i < 120; i++) Assert.Null(Step(host, session, ref frames));

        // The text is sent before the input closes and must still be read, as the log shows. It
        // names no known game, so no playthrough starts and nothing holds up the end.
        host.HostChannel.HostSends("{\"game\":\"NoSuchGame\"}");
        host.HostChannel.HostCloses();
        int? exit = null;
        while (exit == null && frames < 1000) exit = Step(host, session, ref frames);

        Assert.Equal(0, exit);
        Assert.Contains(host.LogLines, l => l.Contains("names no game of this build ('NoSuchGame')"));
        Assert.Single(host.LogLines, l => l.Contains("closed its input"));
    }

    [Fact]
    public void A_playthrough_under_way_when_the_host_closes_its_input_still_reports_before_the_run_ends()
    {
        var (host, session) = StartModule("--game", "Garble");
        // Autoplay brings the game to its score report with no player; the closed input then ends
        // the run without --exit-after-report.
        ModuleOptions.SetAutoplay(host.Runtime, true);
        host.HostChannel.HostCloses();
        int frames = 0;
        int? exit = null;
        while (exit == null && frames < 20_000) exit = Step(host, session, ref frames);

        Assert.Equal(0, exit);
        Assert.Equal("BlankScene", host.Runtime.Scenes.ActiveScene);
        Assert.Matches("^\\{\"Score\":\"[0-9]+\",\"QuizScore\":\"[0-9]+\"\\}$", Assert.Single(host.Sent));
    }

    [Fact]
    public void Closing_the_window_during_a_playthrough_has_its_own_code_and_at_the_launcher_is_a_normal_quit()
    {
        var (host, session) = StartModule();
        int frames = 0;
        Step(host, session, ref frames);
        // WindowClosed returns the exit code for closing at that moment. With no playthrough under
        // way it is 0, and no line about a missing report is logged.
        Assert.Equal(0, session.WindowClosed());

        host.HostChannel.HostSends("{\"game\":\"Garble\"}");
        // A few frames let the launch text be read and the playthrough begin before the window
        // closes.
        for (int i = 0; i < 3; i++) Step(host, session, ref frames);
        Assert.Equal(5, session.WindowClosed());
        Assert.Single(host.LogLines, l => l == "the window was closed during a playthrough; no score report");
    }

    [Fact]
    public void Each_playthrough_has_the_game_time_limit_from_its_own_launch()
    {
        var (host, session) = StartModule("--host", "stdio", "--max-game-seconds", "200");
        ModuleOptions.SetAutoplay(host.Runtime, true);
        int frames = 0;
        // Idle time before a launch, and after a report, is not game time.
        for (int i = 0; i < 150 * 60; i++) Assert.Null(Step(host, session, ref frames));
        // Each idle stretch is 150 seconds, under the limit of 200, but two of them together pass
        // it. The run would stop early if the count went on from one launch to the next or ran on
        // after a report.
        for (int round = 0; round < 2; round++)
        {
            host.HostChannel.HostSends("{\"game\":\"Garble\"}");
            int? exit = null;
            while (exit == null && host.Sent.Count == round) exit = Step(host, session, ref frames);
            // The loop stopped because a new report was sent, not because the run ended.
            Assert.Null(exit);
            for (int i = 0; i < 150 * 60; i++) Assert.Null(Step(host, session, ref frames));
        }
        host.HostChannel.HostSends("{\"game\":\"Snuke\"}");
        // With autoplay off nobody plays, so no report comes and the limit alone can end this last
        // playthrough.
        ModuleOptions.SetAutoplay(host.Runtime, false);
        int? last = null;
        // The time is read before the next frame, so the 200 seconds are measured from this launch
        // and not from the start of the run, which is far longer ago.
        float launched = host.Runtime.Time.UnscaledTime;
        while (last == null) last = Step(host, session, ref frames);
        Assert.Equal(RunSession.NoReportExitCode, last);
        Assert.InRange(host.Runtime.Time.UnscaledTime - launched, 199.9f, 200.2f);
    }
}
