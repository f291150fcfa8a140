/*
 * Checks the information screen between a launch and its game: which fact it draws, and how a tap,
 * two fingers, the timeout or the built-in player ends it. OpenInfo sends a launch for TestGame
 * and hands back a host already on that screen.
 */
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Tests.Flow;

public class InfoScreenTests
{
    static HeadlessHost OpenInfo(int seed = 1)
    {
        var host = Playthrough.Start(seed);
        host.HostSends("{\"game\":\"TestGame\"}");
        host.RunFrames(3);
        Assert.Equal("InfoScene", host.Scene());
        return host;
    }

    [Fact]
    public void Draws_every_fact_but_the_last_and_shows_the_one_it_stored()
    {
        var host = OpenInfo();
        var seen = new HashSet<int>();
        for (int i = 0; i < 400; i++)
        {
            host.Runtime.Scenes.Load("InfoScene");
            host.RunFrames(2);
            var info = host.Runtime.FindObjectOfType<InfoManager>();
            // The default of -1 fails the range check below if the screen stored no number.
            int n = host.Settings.GetInt("InfoNum", -1);
            Assert.InRange(n, 0, 16);
            Assert.Equal("“" + info.infos[n] + "”", info.InfoTxt.Text);
            seen.Add(n);
        }
        // There are 18 facts, so indexes 0 to 16 may be drawn and 17 may not. With even draws, 400
        // rounds miss one of the 17 with a chance below one in a billion.
        Assert.Equal(Enumerable.Range(0, 17), seen.Order());
    }

    [Theory]
    [InlineData("it")]
    [InlineData("en")]
    public void Facts_are_short_and_free_of_stray_quotation_marks(string language)
    {
        var infos = Texts.Find(language).Facts;
        Assert.Equal(18, infos.Count);
        foreach (var fact in infos)
        {
            Assert.InRange(fact.Length, 60, 200);
            Assert.DoesNotContain('"', fact);
            Assert.Equal(fact.Trim(), fact);
        }
    }

    [Fact]
    public void One_finger_skips_at_once()
    {
        var host = OpenInfo();
        host.RunSeconds(1);
        host.Input.Tap(new Vector2(225, 400));
        host.RunFrames(2);
        Assert.Equal(Playthrough.TestGame, host.Scene());
    }

    [Fact]
    public void Two_fingers_do_not_skip_and_the_screen_leaves_after_ten_seconds()
    {
        var host = OpenInfo();
        // Both fingers go down before a frame runs, so the screen never sees a single finger,
        // which would skip it. The checks at 9.8 and 10.1 seconds bracket the timeout.
        host.Input.TouchDown(new Vector2(100, 400));
        host.Input.SecondTouchDown(new Vector2(300, 400));
        host.RunSeconds(9.8f);
        Assert.Equal("InfoScene", host.Scene());
        host.RunSeconds(0.3f);
        Assert.Equal(Playthrough.TestGame, host.Scene());
    }

    [Fact]
    public void Built_in_player_taps_after_about_two_seconds()
    {
        var host = Playthrough.Start();
        ModuleOptions.SetAutoplay(host.Runtime, true);
        host.HostSends("{\"game\":\"TestGame\"}");
        host.RunFrames(2);
        float shownAt = host.Time;
        host.RunUntil(() => host.Scene() != "InfoScene", 3, "skip");
        Assert.InRange(host.Time - shownAt, 1.9f, 2.3f);
    }
}
