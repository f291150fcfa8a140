using EcoArcade.Module.Tests.Golden;

namespace EcoArcade.Module.Tests.Flow;

/// <summary>A host may embed two modules in one process: each keeps its own playthrough, instances and events.</summary>
public class TwoModulesTests
{
    static HeadlessHost Launch(string game, int seed)
    {
        var host = new HeadlessHost(seed);
        EcoArcadeModule.Start(host.Runtime);
        host.RunFrames(1);
        host.HostSends("{\"game\":\"" + game + "\"}");
        return host;
    }

    static string Report(HeadlessHost host) => host.Sent.FirstOrDefault(t => t.StartsWith("{\"Score\""));

    [Fact]
    public void A_match_three_and_a_bubble_game_played_frame_by_frame_side_by_side_each_send_their_own_report()
    {
        string Expected(string game) => GoldenPlaythroughTests.Reports()
            .Select(row => ((string)row[0], (int)row[1], (string)row[2])).First(r => r.Item1 == game && r.Item2 == 1).Item3;
        ModuleOptions.Autoplay = true;
        try
        {
            var garble = Launch("Garble", 1);
            var bubble = Launch("BubbleOil", 1);
            for (int i = 0; i < 900 * 60 && (Report(garble) == null || Report(bubble) == null); i++)
            {
                if (Report(garble) == null) garble.RunFrames(1);
                if (Report(bubble) == null) bubble.RunFrames(1);
            }

            Assert.Equal(Expected("Garble"), Report(garble) + "\\n");
            Assert.Equal(Expected("BubbleOil"), Report(bubble) + "\\n");
        }
        finally { ModuleOptions.Autoplay = false; }
    }
}
