/*
 * Checks how the playthrough moves from step to step: which scene follows which, when the next
 * scene is prepared, and when texts are read again after a change of language. Each test starts a
 * fresh host, then sets the StaticClass state or sends a launch text, since the route takes its
 * decisions from those. Recorded calls in a list show what the route did and how often.
 */
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Tests.Flow;

public class RouteTests
{
    /// <summary>
    /// The columns are the step, the launched game, the level, isBubbleOil, Win and the expected
    /// next step. The information screen passes on whatever game was named, even an unknown one.
    /// After the quiz, a won bubble level leads back to the game up to level 13, and level 14 goes
    /// to the blank scene.
    /// </summary>
    [Theory]
    [InlineData("ReactTestScene", "Garble", 1, false, false, "InfoScene")]
    [InlineData("BlankScene", "lastStep", 3, false, false, "InfoScene")]
    [InlineData("InfoScene", "Snuke", 1, false, false, "Snuke")]
    [InlineData("InfoScene", "NoSuchGame", 1, false, false, "NoSuchGame")]
    [InlineData("Snuke", "Snuke", 1, false, false, "Quiz")]
    [InlineData("Garble", "Garble", 1, false, false, "Quiz")]
    [InlineData("BubbleOil", "BubbleOil", 4, true, true, "Quiz")]
    [InlineData("Quiz", "BubbleOil", 1, true, true, "BubbleOil")]
    [InlineData("Quiz", "BubbleOil", 13, true, true, "BubbleOil")]
    [InlineData("Quiz", "BubbleOil", 14, true, true, "BlankScene")]   // the last level hands back
    [InlineData("Quiz", "BubbleOil", 3, true, false, "BlankScene")]   // a level not won, or oil missed
    [InlineData("Quiz", "Garble", 1, false, true, "BlankScene")]
    [InlineData("TestGame", "TestGame", 1, false, false, null)]       // not a step of the playthrough
    public void Each_step_leads_to_the_one_the_playthrough_names(string step, string game, int level, bool bubble, bool win, string next)
    {
        var host = Playthrough.Start();
        (StaticClass.CrossSceneInformation, StaticClass.Level, StaticClass.isBubbleOil, StaticClass.Win) = (game, level, bubble, win);
        host.Runtime.MakeCurrent();
        // Only the step is passed in; the game, level and flags come from the StaticClass values
        // set above.
        Assert.Equal(next, Route.After(step));
    }

    [Fact]
    public void A_step_prepares_its_successor_only_while_it_lasts()
    {
        var host = Playthrough.Start();
        var prepared = new List<int>();
        // The third argument is the preparation, called with the current level, so the list
        // receives the 3 set below.
        Route.Install(host.Runtime).Add("First", () => { }).Add("Second", () => { }, prepared.Add);
        // The information screen leads to the game the launch named.
        StaticClass.CrossSceneInformation = "Second";
        StaticClass.Level = 3;
        host.Runtime.Scenes.Register("InfoScene", () => { });
        host.Runtime.Scenes.Load("InfoScene");
        host.RunSeconds(Route.PrepareDelay / 2);
        Assert.Empty(prepared);
        // One and a half delays have now passed on the information screen, enough for a single
        // preparation.
        host.RunSeconds(Route.PrepareDelay);
        Assert.Equal(new[] { 3 }, prepared);

        // This visit lasts one frame, shorter than the delay, so leaving for another scene must
        // drop the preparation; the list keeps its one 3.
        host.Runtime.Scenes.Load("InfoScene");
        host.RunFrames(1);
        host.Runtime.Scenes.Load("First");
        host.RunSeconds(1);
        Assert.Equal(new[] { 3 }, prepared);
    }

    [Theory]
    [InlineData("en", "en")]
    [InlineData("it", "")]   // the language in use already
    [InlineData(null, "")]
    public void A_launch_that_changes_the_language_has_the_scenes_texts_read_again_in_it(string language, string readIn)
    {
        var host = Playthrough.Start();
        var reads = new List<string>();
        // Each read notes the language current at that moment, which shows both that a read took
        // place and in which language.
        Route.Install(host.Runtime).ReadsTextsAhead(_ => reads.Add(Texts.Now.Code));
        host.RunFrames(1);
        host.HostSends(language == null ? "{\"game\":\"TestGame\"}" : "{\"game\":\"TestGame\",\"language\":\"" + language + "\"}");
        host.RunFrames(3);
        // No reads join to an empty string, and two would give "en en", so the row for English
        // also demands exactly one read.
        Assert.Equal(readIn, string.Join(" ", reads));
    }
}
