/*
 * Checks the launcher's dealings with the host: which texts start a playthrough, which are refused
 * and how that is logged, and what is reported when the playthrough comes back. A launch stores
 * the game's name in StaticClass.CrossSceneInformation and opens InfoScene, which later loads that
 * game. On the way back the same field holds a marker that makes the launcher send the score.
 * Since that state is static, the tests read and set it directly, and the scene changes show only
 * after some frames have run.
 */
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Tests.Flow;

public class LaunchTests
{
    /// <summary>
    /// Only the game's name has to be well formed. A nick or avatar of the wrong type, an unknown
    /// field or a lone surrogate in the nick must not cost the player the launch.
    /// </summary>
    [Theory]
    [InlineData("{\"game\":\"Garble\",\"nick\":\"Lia\",\"avatar\":\"AAEC\"}")]
    [InlineData("{\"game\":\"Garble\"}")]
    [InlineData("{\"game\":\"Garble\",\"avatar\":[1,2,300,\"x\"],\"nick\":\"Lia\",\"extra\":{\"a\":1}}")]
    [InlineData("{\"game\":\"Garble\",\"avatar\":\"not base64!\"}")]
    [InlineData("{\"game\":\"Garble\",\"nick\":42}")]
    [InlineData("{\"nick\":{\"first\":\"Lia\"},\"game\":\"Garble\",\"avatar\":null}")]
    [InlineData("{\"game\":\"Garble\",\"nick\":[\"Lia\",true],\"avatar\":false}")]
    [InlineData("{\"game\":\"Garble\",\"nick\":\"Li\\ud800a\"}")]
    public void Launch_text_names_the_game_and_opens_the_information_screen(string text)
    {
        var host = Playthrough.Start();
        host.HostSends(text);
        host.RunFrames(2);
        Assert.Equal("Garble", StaticClass.CrossSceneInformation);
        Assert.Equal("InfoScene", host.Scene());
    }

    /// <summary>
    /// Here the fault lies in the whole text or in the game's name. A lone surrogate, harmless in
    /// the nick, makes the launch malformed when it stands in the name.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    [InlineData("{\"game\":")]
    [InlineData("[\"Garble\"]")]
    [InlineData("{\"game\":5}")]
    [InlineData("{\"game\":\"Garble\\udc00\"}")]
    public void Malformed_launch_text_stores_nothing_and_stays_on_the_launcher(string text)
    {
        var host = Playthrough.Start();
        host.HostSends(text);
        host.RunFrames(3);
        Assert.Null(StaticClass.CrossSceneInformation);
        Assert.Equal("ReactTestScene", host.Scene());
        Assert.Contains(host.LogLines, l => l.StartsWith("launch text ignored: not a launch message"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  \t ")]
    public void A_blank_line_from_the_host_is_one_short_note(string text)
    {
        var host = Playthrough.Start();
        host.HostSends(text);
        host.RunFrames(3);
        Assert.Contains("launch text ignored: not a launch message (an empty line)", host.LogLines);
    }

    [Fact]
    public void A_game_name_with_control_characters_reaches_the_log_escaped_on_one_line()
    {
        var host = Playthrough.Start();
        // The doubled backslashes send JSON escapes, so the parsed name really holds a newline, an
        // escape character and a NUL. Running past ShowSeconds also covers what is logged when the
        // screen tries to open that game.
        host.HostSends("{\"game\":\"a\\nb\\u001b[31mc\\u0000\"}");
        host.RunSeconds(InfoManager.ShowSeconds + 1);

        Assert.Contains(host.LogLines, l => l.Contains("'a\\nb\\u001B[31mc\\u0000'"));
        Assert.DoesNotContain(host.LogLines, l => l.Any(char.IsControl));
    }

    [Theory]
    [InlineData("Quiz")]
    [InlineData("InfoScene")]
    [InlineData("BlankScene")]
    [InlineData("ReactTestScene")]
    public void Launch_naming_a_screen_of_the_playthrough_is_ignored(string scene)
    {
        var host = Playthrough.Start();
        StaticClass.Score = 900;
        host.HostSends("{\"game\":\"" + scene + "\"}");
        // Twelve seconds would be enough for the information screen to time out and go on, so a
        // launch wrongly accepted would show. The score of 900 must not be reported either.
        host.RunSeconds(12);
        Assert.Equal("ReactTestScene", host.Scene());
        Assert.Null(StaticClass.CrossSceneInformation);
        Assert.Empty(host.Sent);
        Assert.Contains($"launch text ignored: '{scene}' is a screen of the playthrough, not a game", host.LogLines);

        // The refusal must leave the launcher ready for the next launch.
        host.HostSends("{\"game\":\"TestGame\"}");
        host.RunFrames(2);
        Assert.Equal("InfoScene", host.Scene());
    }

    [Theory]
    [InlineData("{}", null)]
    [InlineData("{\"nick\":\"Lia\"}", null)]
    [InlineData("{\"game\":\"Tetris\"}", "Tetris")]
    public void Launch_without_a_playable_game_stays_on_the_information_screen(string text, string stored)
    {
        var host = Playthrough.Start();
        host.HostSends(text);
        host.RunFrames(2);
        Assert.Equal(stored, StaticClass.CrossSceneInformation);
        // A null name is interpolated as empty text, so the first two cases expect ('') in the
        // log.
        Assert.Contains($"launch text names no game of this build ('{stored}'); the information screen waits for another launch", host.LogLines);
        // The finger stays down for 11 seconds, past the ten-second timeout, so the screen is
        // asked to leave both by touch and by time.
        host.Input.TouchDown(new Vector2(200, 300));
        host.RunSeconds(11);
        Assert.Equal("InfoScene", host.Scene());
        // A resting finger keeps asking; the failure is told once.
        Assert.Single(host.LogLines, l => l.Contains("couldn't be loaded"));
    }

    [Fact]
    public void Launcher_made_many_times_handles_each_launch_once()
    {
        var host = Playthrough.Start();
        for (int i = 0; i < 3; i++)
        {
            // Loads BlankScene, ReactTestScene and BlankScene again. Both scenes hold a launcher,
            // so a handler left behind by an earlier one would show in HandlerCount.
            host.Runtime.Scenes.Load(i % 2 == 0 ? "BlankScene" : "ReactTestScene");
            host.RunFrames(2);
        }
        Assert.Equal(1, host.Runtime.Host.HandlerCount);
        int loads = host.Runtime.Scenes.LoadCount;
        host.HostSends("{\"game\":\"TestGame\"}");
        // The second launch arrives before a frame has run, so the first must already count as
        // under way: one scene load, and TestGame stays stored.
        host.HostSends("{\"game\":\"Garble\"}");
        host.RunFrames(2);
        Assert.Equal(loads + 1, host.Runtime.Scenes.LoadCount);
        Assert.Equal("InfoScene", host.Scene());
        Assert.Equal("TestGame", StaticClass.CrossSceneInformation);
    }

    [Fact]
    public void Launch_during_a_playthrough_is_ignored()
    {
        var host = Playthrough.Start();
        host.HostSends("{\"game\":\"TestGame\"}");
        host.RunFrames(2);
        host.HostSends("{\"game\":\"Garble\"}");
        host.RunFrames(2);
        Assert.Equal("InfoScene", host.Scene());
        Assert.Equal("TestGame", StaticClass.CrossSceneInformation);
        host.RunUntil(() => host.Scene() == "Quiz", 12, "quiz");
        host.HostSends("{\"game\":\"Garble\"}");
        host.RunFrames(2);
        Assert.Equal(("Quiz", "TestGame"), (host.Scene(), StaticClass.CrossSceneInformation));
        // One refusal comes from the information screen and one from the quiz, and both name the
        // running game, not the one asked for.
        Assert.Equal(2, host.LogLines.Count(l => l == "launch text ignored: the playthrough of 'TestGame' is under way"));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{}")]
    [InlineData("{\"game\":\"Tetris\"}")]
    [InlineData("{\"game\":\"Quiz\"}")]
    public void A_refused_text_does_not_hold_back_the_launch_that_follows_it(string refused)
    {
        var host = Playthrough.Start();
        host.HostSends(refused);
        // Sent in the same frame as the refused text: a refusal that marked a playthrough as begun
        // would block this launch with an "under way" note.
        host.HostSends("{\"game\":\"TestGame\"}");
        host.RunFrames(2);

        Assert.Equal(("InfoScene", "TestGame"), (host.Scene(), StaticClass.CrossSceneInformation));
        Assert.DoesNotContain(host.LogLines, l => l.Contains("under way"));
    }

    [Fact]
    public void The_end_text_is_no_launch()
    {
        var host = Playthrough.Start();
        host.HostSends(HostTexts.End);
        // The same message with other spacing must be recognised too, so comparing it with
        // HostTexts.End as plain text would not do. Neither form may leave a log line.
        host.HostSends("{ \"method\" : \"end\" }");
        host.RunFrames(3);

        Assert.Equal("ReactTestScene", host.Scene());
        Assert.Empty(host.LogLines);
    }

    [Fact]
    public void Information_screen_stuck_on_a_missing_game_takes_a_new_launch()
    {
        var host = Playthrough.Start();
        host.HostSends("{\"game\":\"Tetris\"}");
        // Eleven seconds take the screen past its timeout, so its attempt to open the unknown game
        // has already failed when the new launch comes.
        host.RunSeconds(11);
        Assert.Equal("InfoScene", host.Scene());
        host.HostSends("{\"game\":\"TestGame\"}");
        host.RunFrames(2);
        host.Input.Tap(new Vector2(225, 400));
        host.RunFrames(2);
        Assert.Equal(Playthrough.TestGame, host.Scene());
    }

    /// <summary>
    /// The reported Score is the total less the quiz's part: 132 - 12 = 120, and -3 - 2 = -5. The
    /// marker is case-sensitive, so "LastStep" sends nothing, just like a game's name or null.
    /// </summary>
    [Theory]
    [InlineData("lastStep", 132, 12, "{\"Score\":\"120\",\"QuizScore\":\"12\"}")]
    [InlineData("lastStep", 0, 0, "{\"Score\":\"0\",\"QuizScore\":\"0\"}")]
    [InlineData("lastStep", -3, 2, "{\"Score\":\"-5\",\"QuizScore\":\"2\"}")]
    [InlineData("LastStep", 132, 12, null)]
    [InlineData("Garble", 132, 12, null)]
    [InlineData(null, 132, 12, null)]
    public void Launcher_start_up_reports_only_after_the_marker(string marker, int score, int quizScore, string report)
    {
        var host = Playthrough.Start();
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // A language whose minus sign is not the ASCII one.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("sv-SE");
        // The culture belongs to the running thread, so it is put back even when an assertion
        // fails; otherwise later tests on that thread could format numbers differently.
        try { StartUpWith(host, marker, score, quizScore, report); }
        finally { System.Globalization.CultureInfo.CurrentCulture = culture; }
    }

    /// <summary>
    /// Starts the launcher by loading BlankScene with the given marker and scores. Level, flags and
    /// orientation are first set away from their defaults, so the reset can be seen whether or not
    /// a report is due.
    /// </summary>
    static void StartUpWith(HeadlessHost host, string marker, int score, int quizScore, string report)
    {
        StaticClass.CrossSceneInformation = marker;
        StaticClass.Score = score;
        StaticClass.QuizScore = quizScore;
        StaticClass.Level = 9;
        StaticClass.isBubbleOil = true;
        StaticClass.Win = true;
        host.Runtime.Screen.Orientation = ScreenOrientation.LandscapeLeft;
        host.Runtime.Scenes.Load("BlankScene");
        host.RunFrames(2);

        // A null report means that nothing at all may be sent.
        Assert.Equal(report == null ? Array.Empty<string>() : new[] { report }, host.Sent);
        if (report != null)
            Assert.Equal(new[] { "invio Punteggio " + (score - quizScore).ToString(System.Globalization.CultureInfo.InvariantCulture), report }, host.LogLines.TakeLast(2));
        // QuizScore is cleared only after the report has used it; clearing it first would turn 120
        // into 132.
        Assert.Equal((1, false, false, 0), (StaticClass.Level, StaticClass.isBubbleOil, StaticClass.Win, StaticClass.QuizScore));
        Assert.Equal(ScreenOrientation.Portrait, host.Runtime.Screen.Orientation);
    }

    [Fact]
    public void Report_goes_out_even_when_a_launch_arrives_with_the_hand_back_scene()
    {
        var host = Playthrough.Start();
        StaticClass.CrossSceneInformation = "lastStep";
        StaticClass.Score = 70;
        host.Runtime.Scenes.Load("BlankScene");
        // The launch is sent after the load is asked for but before a frame runs. It overwrites
        // the marker in CrossSceneInformation, so the report must not be lost to it.
        host.HostSends("{\"game\":\"TestGame\"}");
        host.RunFrames(2);
        Assert.Equal(new[] { "{\"Score\":\"70\",\"QuizScore\":\"0\"}" }, host.Sent);
        Assert.Equal("InfoScene", host.Scene());
    }

    [Fact]
    public void Failed_report_send_is_logged_and_does_not_spoil_the_next_report()
    {
        var host = Playthrough.Start();
        Action<string> failing = _ => throw new IOException("pipe closed");
        // The handler throws during the send, which stands for a broken pipe. The launcher must
        // catch the exception, log it and still finish its reset.
        host.HostChannel.MessageSent += failing;
        (StaticClass.CrossSceneInformation, StaticClass.Score, StaticClass.QuizScore) = ("lastStep", 132, 12);
        host.Runtime.Scenes.Load("BlankScene");
        host.RunFrames(2);
        Assert.Contains("error: score report not sent: pipe closed", host.LogLines);
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("invio Punteggio"));
        Assert.Equal(0, StaticClass.QuizScore);

        host.HostChannel.MessageSent -= failing;
        (StaticClass.CrossSceneInformation, StaticClass.Score) = ("lastStep", 57);
        host.Runtime.Scenes.Load("BlankScene");
        host.RunFrames(2);
        // The second round sets no QuizScore. A 12 left over from the failed round would give a
        // Score of 45 here instead of 57.
        Assert.Equal("{\"Score\":\"57\",\"QuizScore\":\"0\"}", host.Sent[^1]);
    }

    [Fact]
    public void Launcher_buttons_and_reset_drive_the_same_road()
    {
        var host = Playthrough.Start();
        var garble = host.Runtime.Find("Play Garble").GetComponent<UIButton>();
        // The button must do what a host message does: store the name and open the information
        // screen.
        host.TapOn(garble);
        host.RunFrames(1);
        Assert.Equal(("Garble", "InfoScene"), (StaticClass.CrossSceneInformation, host.Scene()));

        host.Runtime.Scenes.Load("BlankScene");
        host.RunFrames(2);
        host.TapOn(host.Runtime.Find("PlayAgain").GetComponent<UIButton>());
        host.RunFrames(1);
        Assert.Equal("ReactTestScene", host.Scene());
        // Both clicks changed the scene, and both ring on to their end over the next one.
        Assert.Equal(2, host.PlayedSounds.Count(s => s == "ui-click"));
        Assert.DoesNotContain("ui-click", host.Audio.Stopped);
    }

    [Fact]
    public void Launcher_button_of_a_game_not_in_the_build_is_marked_and_goes_nowhere()
    {
        var host = Playthrough.StartWithoutGames();
        var bubble = host.Runtime.Find("Play BubbleOil").GetComponent<UIButton>();
        Assert.False(bubble.Interactable);
        Assert.NotNull(host.Runtime.Find("Soon"));

        // The tap must have no effect on a button that isn't interactable: neither the scene nor
        // the stored name may change.
        host.TapOn(bubble);
        host.RunFrames(2);
        Assert.Equal("ReactTestScene", host.Scene());
        Assert.Null(StaticClass.CrossSceneInformation);
    }

    [Fact]
    public void Bubble_oil_button_leads_to_the_information_screen_for_the_bubble_game()
    {
        var host = Playthrough.Start();
        var bubble = host.Runtime.Find("Play BubbleOil").GetComponent<UIButton>();
        Assert.True(bubble.Interactable);
        // The "Soon" label belongs to games missing from the build, so with the games installed it
        // must not exist.
        Assert.Null(host.Runtime.Find("Soon"));
        host.TapOn(bubble);
        host.RunFrames(2);
        Assert.Equal(("InfoScene", "BubbleOil"), (host.Scene(), StaticClass.CrossSceneInformation));
    }

    [Fact]
    public void Relay_shows_the_game_and_goes_there_after_three_seconds()
    {
        var host = Playthrough.Start();
        StaticClass.CrossSceneInformation = Playthrough.TestGame;
        var label = new GameObject("Label").AddComponent<UIText>();
        new GameObject("Relay").AddComponent<Controller>(c => c.text = label);
        // The relay may not leave before 2.9 seconds and must have left by 3.1, which brackets the
        // three-second wait.
        host.RunSeconds(2.9f);
        Assert.Equal(("TestGame", "ReactTestScene"), (label.Text, host.Scene()));
        host.RunUntil(() => host.Scene() != "ReactTestScene", 0.2f, "relay");
        Assert.Equal(Playthrough.TestGame, host.Scene());
    }
}
