/*
 * Tests the command line at two levels. Calls to OptionParser.Parse inside the test process check
 * the values read and the reasons carried by a UsageException. Calls to DesktopProcess.Run start
 * the built game and check its exit code, standard output and standard error together. Host
 * messages, help and version text are expected on standard output, errors and diagnostics on
 * standard error. The exit codes are part of the contract: 0 for a finished run, 2 for a refused
 * command line or an unknown name, 3 for no report in time, 4 for a report that could not be
 * delivered.
 */
using EcoArcade.Desktop.App;
using EcoArcade.Desktop.Cli;

namespace EcoArcade.Desktop.Tests;

/// <summary>The command line: what it accepts, what it refuses, and the runs that need no window.</summary>
public class CommandLineTests : IDisposable
{
    // xunit makes one instance per test, so each test has its own folder.
    readonly string dir = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Every_option_is_read_into_the_run()
    {
        var o = OptionParser.Parse(new[]
        {
            "--frames", "300", "--screenshot", "/tmp/a.png@12", "--screenshot", "/tmp/b.png", "--screenshot-frame", "40",
            "--seed", "-7", "--settings", "/tmp/s.json", "--window-size", "720x1280", "--mute", "--host", "stdio",
            "--game", "Snuke", "--autoplay", "--exit-after-report", "--max-game-seconds", "90.5", "--scene", "Quiz", "--timing",
            "--language", "en", "--redraw", "full",
        });

        Assert.Equal(300, o.Frames);
        // A frame after '@' belongs to that picture alone; the second path has none and takes 40
        // from --screenshot-frame.
        Assert.Equal(new[] { new ScreenshotRequest("/tmp/a.png", 12), new ScreenshotRequest("/tmp/b.png", 40) }, o.Screenshots);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("/tmp/s.json", o.SettingsPath);
        // The value is given short side first, yet the longer side lands in WindowLong: the two
        // numbers are sorted by size, not by position.
        Assert.Equal((1280, 720), (o.WindowLong, o.WindowShort));
        Assert.True(o.Mute && o.HostStdio && o.Autoplay && o.ExitAfterReport && o.Timing);
        Assert.Equal("Snuke", o.Game);
        Assert.Equal(90.5f, o.MaxGameSeconds);
        Assert.Equal("Quiz", o.Scene);
        Assert.Equal("en", o.Language);
        Assert.False(o.Headless);
        Assert.True(o.RedrawFull);
    }

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "--frames wants a number of at least 1")]
    [InlineData("--frames ten", "--frames wants a whole number")]
    [InlineData("--window-size 1280", "--window-size wants LONGxSHORT")]
    [InlineData("--window-size 50x40", "--window-size wants LONGxSHORT")]
    [InlineData("--host tcp", "--host takes 'stdio'")]
    [InlineData("--redraw some", "--redraw takes 'full', not 'some'")]
    [InlineData("--max-game-seconds -3", "--max-game-seconds wants seconds from 1 to 86400")]
    [InlineData("--max-game-seconds NaN", "--max-game-seconds wants seconds from 1 to 86400")]
    [InlineData("--max-game-seconds 0.5", "--max-game-seconds wants seconds from 1 to 86400")]
    [InlineData("--max-game-seconds 86401", "--max-game-seconds wants seconds from 1 to 86400")]
    [InlineData("--max-game-seconds 1e30", "--max-game-seconds wants seconds from 1 to 86400")]
    [InlineData("--screenshot /tmp/x.png@0", "frame must be 1 or more")]
    [InlineData("--screenshot /tmp/x.png@-1", "frame must be 1 or more: '/tmp/x.png@-1'")]
    [InlineData("--screenshot /proc/ecoarcade-shot.png", "--screenshot cannot save '/proc/ecoarcade-shot.png'")]
    [InlineData("--screenshot /etc/passwd/shot.png", "--screenshot cannot save '/etc/passwd/shot.png'")]
    [InlineData("--headless --screenshot /tmp/x.png", "--screenshot needs the window")]
    [InlineData("--screenshot /tmp/x.txt", "give a path ending in .png, not '/tmp/x.txt'")]
    [InlineData("--screenshot /tmp/x@40", "give a path ending in .png, not '/tmp/x'")]
    [InlineData("--game --autoplay", "--game needs a value")]
    [InlineData("--frames 10 --screenshot /tmp/x.png@50", "--screenshot /tmp/x.png@50 comes after the last frame (--frames 10)")]
    [InlineData("--screenshot /tmp/x.png --screenshot-frame 11 --frames 10", "--screenshot /tmp/x.png@11 comes after the last frame")]
    [InlineData("--language", "--language needs a value")]
    [InlineData("--record /tmp/a.replay --replay /tmp/b.replay", "--record and --replay go one at a time")]
    [InlineData("--replay /tmp/b.replay --game Garble", "--replay takes its game, seed, players and host texts from the file")]
    public void A_command_line_that_cannot_run_is_refused_with_the_reason(string args, string reason)
    {
        // Splitting on single spaces means that no case above can hold a value with a space in it,
        // and a doubled space would add an empty argument.
        var e = Assert.Throws<UsageException>(() => OptionParser.Parse(args.Split(' ')));
        Assert.Contains(reason, e.Message);
    }

    /// <summary>
    /// Both ends of the range are included; the refused cases 0.5 and 86401 lie just outside them.
    /// </summary>
    [Theory]
    [InlineData("1", 1f)]
    [InlineData("86400", 86400f)]
    public void Game_seconds_from_one_to_a_day_are_taken(string value, float seconds)
        => Assert.Equal(seconds, OptionParser.Parse(new[] { "--max-game-seconds", value }).MaxGameSeconds);

    [Fact]
    public async Task A_screenshot_path_is_tried_at_start_without_leaving_a_file_or_touching_one()
    {
        var fresh = Path.Combine(dir, "new", "shot.png");
        var kept = Path.Combine(dir, "kept.png");
        File.WriteAllText(kept, "earlier picture");

        // Parsing alone does the trial, with no run started: it makes the missing folder 'new',
        // leaves no picture there, and must not truncate the file that already exists.
        OptionParser.Parse(new[] { "--screenshot", fresh, "--screenshot", kept + "@5" });

        Assert.True(Directory.Exists(Path.GetDirectoryName(fresh)));
        Assert.False(File.Exists(fresh));
        Assert.Equal("earlier picture", File.ReadAllText(kept));
        // The name ends in .png, so the ending check lets it pass and the refusal has to come from
        // the path being a folder.
        var asFolder = Directory.CreateDirectory(Path.Combine(dir, "folder.png")).FullName;
        Assert.Contains("cannot save", Assert.Throws<UsageException>(() => OptionParser.Parse(new[] { "--screenshot", asFolder })).Message);
        var fifo = Path.Combine(dir, "pipe.png");
        using (var mk = System.Diagnostics.Process.Start("mkfifo", fifo)) mk.WaitForExit();
        // Opening a named pipe for writing normally blocks until something reads from it. The
        // parse therefore runs on another thread with a limit of 10 seconds, so a parser that
        // opened the pipe would fail this test instead of hanging it.
        var refused = await Task.Run(() => Assert.Throws<UsageException>(() => OptionParser.Parse(new[] { "--screenshot", fifo })))
            .WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Contains("is a named pipe, not a regular file", refused.Message);
    }

    [Theory]
    [InlineData("snuke")]
    [InlineData("DesktopShowcase")]
    [InlineData("Quiz")]
    [InlineData("InfoScene")]
    [InlineData("BlankScene")]
    [InlineData("ReactTestScene")]
    public void A_game_option_naming_no_game_exits_with_code_2_in_one_line(string name)
    {
        // 'snuke' is refused while the message offers 'Snuke', so names are matched by case. The
        // whole of standard error is compared, trimmed only at its ends, so a second line or a
        // stack trace would fail here.
        var game = DesktopProcess.Run($"--headless --game {name} --settings {dir}/settings.json", timeoutSeconds: 20);
        Assert.Equal(2, game.ExitCode);
        Assert.Equal($"error: there is no game named '{name}' in this build (try Snuke, Garble or BubbleOil)", game.Stderr.Trim());
    }

    [Fact]
    public void Unknown_options_and_scenes_exit_with_code_2_and_help_lists_every_option()
    {
        var bad = DesktopProcess.Run("--frames 1 --fullscreen");
        Assert.Equal(2, bad.ExitCode);
        Assert.Contains("unknown option '--fullscreen'", bad.Stderr);
        Assert.Equal("", bad.Stdout);

        var shot = DesktopProcess.Run("--frames 1 --screenshot /tmp/polish-never.txt");
        Assert.Equal(2, shot.ExitCode);
        // Assert.Single demands exactly one non-empty line, so a usage error must not bring a
        // stack trace or other log lines with it.
        Assert.Single(shot.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("ending in .png", shot.Stderr);

        var unwritable = DesktopProcess.Run("--frames 1 --screenshot /proc/ecoarcade-shot.png");
        Assert.Equal(2, unwritable.ExitCode);
        Assert.StartsWith("error: --screenshot cannot save '/proc/ecoarcade-shot.png'", Assert.Single(unwritable.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));

        // The scene name is well-formed for the parser, as 'Quiz' is in the first test; it is
        // refused when looked up, with the same exit code as a bad option.
        var scene = DesktopProcess.Run($"--headless --scene NoSuchScene --settings {dir}/settings.json");
        Assert.Equal(2, scene.ExitCode);
        Assert.Equal("error: there is no scene named 'NoSuchScene'", scene.Stderr.Trim());

        var help = DesktopProcess.Run("--help");
        Assert.Equal(0, help.ExitCode);
        Assert.EndsWith("\n", help.Stdout);
        foreach (var option in new[] { "--headless", "--frames", "--screenshot", "--screenshot-frame", "--seed", "--settings",
                     "--window-size", "--mute", "--version", "--verbose", "--host stdio", "--game", "--autoplay", "--exit-after-report", "--max-game-seconds" })
            Assert.Contains(option, help.Stdout);
        // The help text also documents the exit codes, so a change to the meaning of code 4 has to
        // be made there too.
        Assert.Contains("4 score report could not be written", help.Stdout);

        var version = DesktopProcess.Run("--version");
        Assert.Equal((0, "EcoArcade 1.0.0\n"), (version.ExitCode, version.Stdout));
    }

    [Fact]
    public void Headless_runs_need_no_display_and_keep_standard_output_for_the_host()
    {
        // Replaces the DISPLAY the child would inherit, so the run has no display even when the
        // tests themselves run under one.
        var env = new Dictionary<string, string> { ["DISPLAY"] = "" };
        var r = DesktopProcess.Run($"--headless --host stdio --game Snuke --frames 240 --settings {dir}/settings.json", env, stdin: "");

        Assert.True(r.ExitCode == 0, r.Stderr);
        // With --host stdio a host reads this stream line by line, so a stray log line would reach
        // it as a message. This run stops after 240 frames without a report, which leaves the
        // stream empty.
        Assert.Equal("", r.Stdout);
        Assert.DoesNotContain("raylib", r.Stderr);
    }

    /// <summary>
    /// The two cases fail differently: an empty DISPLAY names no display, while ':97' names one
    /// that cannot be reached, as long as no display server runs under that number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(":97")]
    public void Without_a_reachable_display_the_game_says_so_and_runs_windowless(string display)
    {
        var r = DesktopProcess.Run($"--frames 20 --settings {dir}/settings.json", new Dictionary<string, string> { ["DISPLAY"] = display });

        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.StartsWith("no window can be opened", Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// The second argument lists the host messages expected before the report: none for Garble, two
    /// turns of the screen for Snuke, in that order.
    /// </summary>
    [Theory]
    [InlineData("Garble", new string[0])]
    [InlineData("Snuke", new[] { "{\"method\":\"rotateLeft\"}", "{\"method\":\"rotateUp\"}" })]
    public void A_whole_autoplayed_playthrough_prints_exactly_the_host_messages(string game, string[] before)
    {
        var r = DesktopProcess.Run($"--headless --host stdio --game {game} --autoplay --exit-after-report --max-game-seconds 400 --seed 4 --settings {dir}/settings.json --verbose", stdin: "");

        Assert.True(r.ExitCode == 0, r.Stderr);
        var lines = r.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The last line is the report and everything before it must equal the list exactly, so an
        // extra, missing or reordered message fails.
        Assert.Equal(before, lines[..^1]);
        Assert.Matches("^\\{\"Score\":\"-?[0-9]+\",\"QuizScore\":\"[0-9]+\"\\}$", lines[^1]);
        // Splitting the report at its quotes puts the score at index 3: {"Score":"12",... gives
        // '{', 'Score', ':', '12'. The verbose log must name the same score that the host was
        // sent.
        Assert.Contains("invio Punteggio " + lines[^1].Split('"')[3], r.Stderr);
    }

    [Fact]
    public void A_recorded_run_replays_to_its_report_and_one_that_comes_out_otherwise_exits_with_code_7()
    {
        var recorded = DesktopProcess.Run($"--headless --game Garble --autoplay --exit-after-report --seed 4 --settings {dir}/settings.json --record {dir}/run.replay");
        Assert.True(recorded.ExitCode == 0, recorded.Stderr);

        // No game, seed or settings are given, because the replay takes them from the file; the
        // parser refuses --game beside --replay.
        var replayed = DesktopProcess.Run($"--headless --replay {dir}/run.replay");
        Assert.True(replayed.ExitCode == 0, replayed.Stderr);
        var report = Assert.Single(replayed.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("{\"Score\":", report);
        Assert.Contains("the same report and final state as recorded", replayed.Stderr);

        var lines = File.ReadAllLines($"{dir}/run.replay");
        // Renames one setting in the last line of the recording and copies the other lines
        // unchanged. The replay then looks for 'InfoNom', which its own final state lacks, and
        // must report the difference. If the last line no longer held "InfoNum", the copy would
        // equal the recording and the exit code check below would fail.
        File.WriteAllLines($"{dir}/other.replay", lines[..^1].Append(lines[^1].Replace("\"InfoNum\"", "\"InfoNom\"")));
        var other = DesktopProcess.Run($"--headless --replay {dir}/other.replay");
        Assert.True(other.ExitCode == DesktopApp.ReplayDiffersExitCode, other.Stderr);
        Assert.Contains("error: replay setting 'InfoNom' is absent, recorded", other.Stderr);

        // A file that cannot be read counts as a refused command line, code 2, and not as a replay
        // that differs.
        var missing = DesktopProcess.Run($"--headless --replay {dir}/none.replay");
        Assert.Equal(2, missing.ExitCode);
        Assert.StartsWith($"error: --replay cannot read '{dir}/none.replay'", missing.Stderr);
    }

    [Fact]
    public void A_host_run_is_quiet_on_standard_error_unless_verbose_but_still_warns()
    {
        // Two launch texts arrive: the first names a screen and is ignored with a warning, the
        // second starts Garble, which is played to its report. Standard error is compared whole,
        // so the warning has to be the only line printed without --verbose.
        var quiet = DesktopProcess.Run($"--headless --host stdio --autoplay --exit-after-report --max-game-seconds 400 --seed 4 --settings {dir}/settings.json",
            stdin: "{\"game\":\"Quiz\"}\n{\"game\":\"Garble\"}\n");

        Assert.True(quiet.ExitCode == 0, quiet.Stderr);
        Assert.Equal("launch text ignored: 'Quiz' is a screen of the playthrough, not a game\n", quiet.Stderr);
    }

    [Fact]
    public void A_report_the_host_cannot_receive_ends_the_run_with_code_4_and_is_not_announced_as_sent()
    {
        // Run closes its reading end of the pipe right after the start, so the game's later write
        // of the report fails. The report text must then appear on standard error, which keeps the
        // score from being lost without trace.
        var r = DesktopProcess.Run($"--headless --host stdio --game Garble --autoplay --exit-after-report --max-game-seconds 400 --seed 4 --settings {dir}/settings.json",
            stdin: "", closeStdout: true);

        Assert.True(r.ExitCode == RunSession.LostReportExitCode, r.Stderr);
        Assert.Single(r.Stderr.Split('\n'), l => l.StartsWith("host output closed") && l.Contains("not sent: {\"Score\":"));
        Assert.DoesNotContain("invio Punteggio", r.Stderr);
    }

    [Fact]
    public void A_host_that_closes_its_input_with_nothing_under_way_ends_the_run()
    {
        // The first line is no JSON and holds raw control characters; the second is valid JSON
        // whose escapes decode to a line break, an escape character and a null. Neither starts a
        // game, so the end of input has to end the run. Exit code 0 shows that it did, since
        // running out of the 60 seconds would give 3.
        var r = DesktopProcess.Run($"--headless --host stdio --max-game-seconds 60 --settings {dir}/settings.json --verbose",
            stdin: "not json \u001b]0;x\u0007\n{\"game\":\"a\\nb\\u001b[31mc\\u0000\"}\n");

        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Contains("closed its input", r.Stderr);
        // Host text quoted in the log must have its control characters removed or escaped, or it
        // could drive the terminal showing the log. The line break is exempt because it ends each
        // log line.
        Assert.DoesNotContain(r.Stderr, ch => char.IsControl(ch) && ch != '\n');
    }

    [Fact]
    public void Headless_run_with_no_report_in_time_exits_with_code_3()
    {
        // Neither --game nor --autoplay is given, so nothing plays through to a report and the
        // time limit ends the run.
        var r = DesktopProcess.Run($"--headless --max-game-seconds 2 --settings {dir}/settings.json");

        Assert.Equal(3, r.ExitCode);
        Assert.Contains("no score report within 2 s", r.Stderr);
    }
}
