using EcoArcade.Module.Flow;
using EcoArcade.Module.QuizScreen;

namespace EcoArcade.Module.Tests.Flow;

public class PlaythroughTests
{
    /// <summary>Launch, fact, game, quiz answered by a tap on the answer, hand-back; returns the report.</summary>
    static string PlayOnce(HeadlessHost host, bool answerRight)
    {
        // Counted before the launch because the host may already hold reports of earlier rounds;
        // the wait below is for one more than this.
        int sent = host.Sent.Count;
        host.HostSends("{\"game\":\"TestGame\",\"nick\":\"Lia\"}");
        host.RunUntil(() => host.Scene() == "InfoScene", 1, "information screen");
        // Kept for the check in the quiz, whose question must be the one at this index. The
        // default of -1 is no index, so a setting that was never written fails there.
        int infoNum = host.Settings.GetInt("InfoNum", -1);
        host.RunSeconds(1);
        host.Input.Tap(new Vector2(225, 400));
        host.RunUntil(() => host.Scene() == "Quiz", 2, "quiz");
        host.RunUntil(() => QEAManager.instance.answerPrefs.Count > 0, 1, "answers");
        host.RunFrames(1);
        Assert.Equal(QEAManager.instance._Que[infoNum], QEAManager.instance.Question.GetComponentInChildren<UIText>().Text);
        host.TapOn(QEAManager.instance.Answer(answerRight));
        host.RunUntil(() => host.Sent.Count > sent, 8, "report");
        Assert.Equal("BlankScene", host.Scene());
        return host.Sent[^1];
    }

    [Fact]
    public void Two_playthroughs_report_each_game_and_the_second_starts_without_the_first_bonus()
    {
        var host = Playthrough.Start(gameScore: 0);
        // A right answer after a score of 0 earns 100, while 57 earns 5 and 120 earns 12 in the
        // tests below.
        Assert.Equal("{\"Score\":\"0\",\"QuizScore\":\"100\"}", PlayOnce(host, answerRight: true));
        var summary = host.Runtime.FindObjectOfType<ReportSummary>();
        host.RunFrames(1);
        Assert.Equal(("0", "Bonus quiz: +100\u00A0pt", "100"), (summary.scoreLabel.Text, summary.bonusLabel.Text, summary.totalLabel.Text));

        Playthrough.SetGameScore(host, 57);
        // Answered wrong on purpose: any bonus other than 0 here would be left over from the first
        // round's 100.
        Assert.Equal("{\"Score\":\"57\",\"QuizScore\":\"0\"}", PlayOnce(host, answerRight: false));
        summary = host.Runtime.FindObjectOfType<ReportSummary>();
        host.RunFrames(1);
        Assert.Equal(("57", "Bonus quiz: +0\u00A0pt", "57"), (summary.scoreLabel.Text, summary.bonusLabel.Text, summary.totalLabel.Text));
        Assert.Equal(2, host.Sent.Count);
        Assert.Equal(ScreenOrientation.Portrait, host.Runtime.Screen.Orientation);
    }

    [Fact]
    public void The_hand_back_screen_shows_the_total_the_quiz_ended_on_and_play_again_sends_no_second_report()
    {
        var host = Playthrough.Start(gameScore: 57);
        PlayOnce(host, answerRight: true);
        host.RunFrames(1);
        // The game's 57 plus the bonus of 5.
        Assert.Equal("62", host.Runtime.FindObjectOfType<ReportSummary>().totalLabel.Text);
        host.TapOn(host.Runtime.Find("PlayAgain").GetComponent<UIButton>());
        host.RunFrames(2);

        Assert.Equal("ReactTestScene", host.Scene());
        // Checked before the next round, so a report sent by the play again button itself would
        // show as a second text.
        Assert.Single(host.Sent);
        Assert.Equal("{\"Score\":\"57\",\"QuizScore\":\"5\"}", PlayOnce(host, answerRight: true));
        Assert.Equal(2, host.Sent.Count);
    }

    [Fact]
    public void Built_in_players_take_a_playthrough_to_its_report_right_two_times_in_three()
    {
        int right = 0, runs = 45;
        for (int seed = 1; seed <= runs; seed++)
        {
            var host = Playthrough.Start(seed, gameScore: 120);
            ModuleOptions.SetAutoplay(host.Runtime, true);
            host.HostSends("{\"game\":\"TestGame\"}");
            host.RunUntil(() => host.Sent.Count > 0, 14, "autoplayed report");
            // A score of 120 allows just two endings: 12 for a right answer, 0 for a wrong one.
            Assert.Contains(host.Sent[0], new[] { "{\"Score\":\"120\",\"QuizScore\":\"12\"}", "{\"Score\":\"120\",\"QuizScore\":\"0\"}" });
            // The quotes belong to the search, since a bare 12 would also match the score of 120.
            if (host.Sent[0].Contains("\"12\"")) right++;
        }
        // With 45 runs the middle is 30, so 20 to 40 right answers pass, both ends included.
        Assert.InRange(right, runs * 2 / 3 - 10, runs * 2 / 3 + 10);
    }
}
