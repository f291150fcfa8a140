using EcoArcade.Module.Flow;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.Golden;

/// <summary>Whole seeded playthroughs by the built-in players, each on fresh settings, against the texts the host
/// received from the build they were taken on. A row that fails names its game and seed; a report that moves is a
/// fault, or a decision to take the new texts into reports.tsv.</summary>
public abstract class GoldenPlaythroughTests
{
    const float MaxGameSeconds = 900;

    // A class a game: the games' rows run side by side.
    public sealed class Snuke : GoldenPlaythroughTests;

    public sealed class Garble : GoldenPlaythroughTests;

    public sealed class BubbleOil : GoldenPlaythroughTests;

    /// <summary>The rows of every game, or of one.</summary>
    public static TheoryData<string, int, string> Reports(string game = null)
    {
        var rows = new TheoryData<string, int, string>();
        foreach (var line in File.ReadLines(Path.Combine(AppContext.BaseDirectory, "golden", "reports.tsv")))
        {
            var cells = line.Split('\t');
            if (game == null || cells[0] == game) rows.Add(cells[0], int.Parse(cells[1]), cells[2]);
        }
        return rows;
    }

    [Theory]
    [GoldenRows]
    public void A_seeded_playthrough_sends_the_host_what_it_sent_before(string game, int seed, string expected)
    {
        Assert.Equal(expected, Play(game, seed));
    }

    /// <summary>The texts sent to the host, each ended by "\n" as written, until the score report.</summary>
    public static string Play(string game, int seed)
    {
        var host = new HeadlessHost(seed);
        ModuleOptions.SetAutoplay(host.Runtime, true);
        EcoArcadeModule.Start(host.Runtime);
        host.RunFrames(1);
        host.HostSends("{\"game\":\"" + game + "\"}");
        int frames = (int)(MaxGameSeconds / HeadlessHost.FrameDelta);
        for (int i = 1; i < frames && !host.Sent.Any(t => t.StartsWith("{\"Score\"")); i++) host.RunFrames(1);
        return string.Concat(host.Sent.Select(t => t + "\\n"));
    }
}
