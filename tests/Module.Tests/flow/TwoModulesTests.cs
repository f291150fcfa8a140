using EcoArcade.Module.QuizScreen;
using EcoArcade.Module.Tests.Golden;
using EcoArcade.Module.Tests.Shared;
using EcoArcade.Platform.Content;

namespace EcoArcade.Module.Tests.Flow;

/// <summary>A host may embed two modules in one process: each keeps its own playthrough, instances and events.</summary>
public class TwoModulesTests
{
    /// <summary>
    /// Autoplay is switched on before the module starts, and one frame runs before the launch text
    /// is sent.
    /// </summary>
    static HeadlessHost Launch(string game, int seed)
    {
        var host = new HeadlessHost(seed);
        ModuleOptions.SetAutoplay(host.Runtime, true);
        EcoArcadeModule.Start(host.Runtime);
        host.RunFrames(1);
        host.HostSends("{\"game\":\"" + game + "\"}");
        return host;
    }

    /// <summary>
    /// Null until the score report is sent; other texts, such as those asking for a rotation, are
    /// passed over.
    /// </summary>
    static string Report(HeadlessHost host) => host.Sent.FirstOrDefault(t => t.StartsWith("{\"Score\""));

    [Fact]
    public void A_match_three_and_a_bubble_game_played_frame_by_frame_side_by_side_each_send_their_own_report()
    {
        // Looks up the golden text for seed 1, the seed both hosts are launched with. That column
        // joins all texts of a playthrough, so it equals the report alone only for a game that
        // sends nothing else.
        string Expected(string game) => GoldenPlaythroughTests.Reports()
            .Select(row => ((string)row[0], (int)row[1], (string)row[2])).First(r => r.Item1 == game && r.Item2 == 1).Item3;
        var garble = Launch("Garble", 1);
        var bubble = Launch("BubbleOil", 1);
        // At most 54,000 rounds of one frame each. A host that has reported is left standing while
        // the other plays on.
        for (int i = 0; i < 900 * 60 && (Report(garble) == null || Report(bubble) == null); i++)
        {
            if (Report(garble) == null) garble.RunFrames(1);
            if (Report(bubble) == null) bubble.RunFrames(1);
        }

        // The golden texts end in a backslash and an n as two characters, not in a line break,
        // hence the doubled backslash.
        Assert.Equal(Expected("Garble"), Report(garble) + "\\n");
        Assert.Equal(Expected("BubbleOil"), Report(bubble) + "\\n");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_italian_and_an_english_playthrough_side_by_side_each_show_their_own_language_and_send_their_own_report(bool onTwoThreads)
    {
        // The scores differ so that a mix-up between the hosts would show in the reports: 57 can
        // earn a bonus of 5, 120 one of 12.
        var italian = Playthrough.Start(seed: 1, gameScore: 57);
        var english = Playthrough.Start(seed: 2, gameScore: 120);
        var hosts = new[] { (Host: italian, Code: "it"), (Host: english, Code: "en") };
        var shown = hosts.ToDictionary(h => h.Code, _ => new HashSet<string>());
        var strays = hosts.ToDictionary(h => h.Code, _ => new SortedSet<string>());
        // Each host's screen is judged by the table of its own language, so an English text on the
        // Italian screen counts as a stray.
        var allowed = hosts.ToDictionary(h => h.Code, h => new TableTexts(Texts.Find(h.Code), h.Host.Runtime.Resources.LoadText));
        italian.HostSends("{\"game\":\"TestGame\"}");
        // Chosen while the other is under way: a language kept for the whole process would switch both.
        english.HostSends("{\"game\":\"TestGame\",\"language\":\"en\"}");
        foreach (var (host, _) in hosts) ModuleOptions.SetAutoplay(host.Runtime, true);

        // Runs one frame, then files every text on screen. Strays carry their scene and place, so
        // a failed assertion names where the wrong text stood.
        void Step(HeadlessHost host, string code)
        {
            host.RunFrames(1);
            // The launcher was built before the launch text named a language.
            if (host.Scene() == EcoArcadeModule.FirstScene) return;
            foreach (var (where, text) in ScreenTexts.Of(host))
            {
                shown[code].Add(text);
                if (!allowed[code].Allows(text)) strays[code].Add($"{host.Scene()}: {where} = '{text}'");
            }
        }
        const int MostFrames = 20 * 60;
        if (onTwoThreads)
        {
            // At the same time, each on a thread of its own: the pictures, sounds and quiz both read are made by both.
            var faults = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
            // Each thread adds only to the sets under its own code; the fault queue is the one
            // collection both may write to.
            var threads = hosts.Select(h => new Thread(() =>
            {
                // An exception that escaped a thread would end the test process, so it is queued
                // and asserted on after the joins.
                try
                {
                    // The host was started on the test's thread, so the new thread takes its
                    // runtime over before the first frame. The test's thread takes both back after
                    // the joins, before it reads from them.
                    h.Host.Runtime.TakeOver();
                    for (int frame = 0; frame < MostFrames && Report(h.Host) == null; frame++) Step(h.Host, h.Code);
                }
                catch (Exception e) { faults.Enqueue(e); }
            })).ToList();
            threads.ForEach(t => t.Start());
            threads.ForEach(t => t.Join());
            Assert.Empty(faults);
            foreach (var (host, _) in hosts) host.Runtime.TakeOver();
        }
        else
            for (int frame = 0; frame < MostFrames && hosts.Any(h => Report(h.Host) == null); frame++)
                foreach (var (host, code) in hosts)
                    if (Report(host) == null) Step(host, code);

        foreach (var (host, code) in hosts)
        {
            // No strays would also be true of a blank screen, so the checks below demand that a
            // fact and a quiz question in the host's language were really shown.
            Assert.Empty(strays[code]);
            var table = Texts.Find(code);
            Assert.Equal(code, Texts.Of(host.Runtime).Code);
            Assert.Contains(shown[code], text => table.Facts.Any(fact => text == TextTable.Fill(table.InfoQuote, fact)));
            var quiz = JsonReader.FromJson<ListQuiz>(host.Runtime.Resources.LoadText(table.QuizResource));
            Assert.Contains(shown[code], text => quiz.Quiz.Any(q => q.Question == text));
        }
        // Assert.Single hands back the one text sent, so this also rules out a second report.
        // Either bonus passes, as the built-in player may answer right or wrong.
        Assert.Matches("^\\{\"Score\":\"57\",\"QuizScore\":\"(5|0)\"\\}$", Assert.Single(italian.Sent));
        Assert.Matches("^\\{\"Score\":\"120\",\"QuizScore\":\"(12|0)\"\\}$", Assert.Single(english.Sent));
    }
}
