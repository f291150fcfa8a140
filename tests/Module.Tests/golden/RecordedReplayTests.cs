using EcoArcade.Module.Flow;
using EcoArcade.Module.Tests.Flow;
using EcoArcade.Platform.Replay;
using Xunit.Abstractions;

namespace EcoArcade.Module.Tests.Golden;

/// <summary>Playthroughs played by hand in the window (pointer and keys sent from outside), recorded, and played
/// again here without one. A build whose state reads otherwise at some frame (one object more, say) but comes to the
/// same report and settings passes, the frame written in the output; another ending fails with the frame.</summary>
public class RecordedReplayTests(ITestOutputHelper output)
{
    static ReplayFile Fixture(string name) => ReplayFile.Read(Path.Combine(AppContext.BaseDirectory, "replays", name + ".replay.gz"));

    static (ReplayOutcome Outcome, ReplayPlayer Player) Play(ReplayFile file)
    {
        var player = new ReplayPlayer(file, new Log(capture: true, echo: false));
        ModuleOptions.SetAutoplay(player.Runtime, file.Header.Autoplay);
        EcoArcadeModule.Start(player.Runtime);
        return (player.PlayToEnd(), player);
    }

    [Theory]
    [InlineData("snuke", "{\"Score\":\"500\",\"QuizScore\":\"0\"}")]
    [InlineData("garble", "{\"Score\":\"300\",\"QuizScore\":\"0\"}")]
    [InlineData("bubbleoil", "{\"Score\":\"30\",\"QuizScore\":\"0\"}")]
    public void A_hand_played_recording_plays_back_to_its_report_and_final_settings(string name, string report)
    {
        var file = Fixture(name);
        Assert.False(file.Header.Autoplay);
        Assert.Contains(file.Frames, f => f.Input.Touches.Length > 0 || f.Input.Keys.Length > 0);
        var (outcome, player) = Play(file);
        foreach (var difference in outcome.Differences) output.WriteLine(difference);
        Assert.True(outcome.Differences.All(d => d.StartsWith("drifts from frame")), string.Join("\n", outcome.Differences));
        Assert.Equal(report, outcome.Sent[^1]);
        Assert.Empty(player.Runtime.Log.Faults);
    }

    [Fact]
    public void A_replay_given_other_input_than_it_recorded_says_the_frame_it_drifted_from()
    {
        var file = Fixture("garble");
        int first = file.Frames.FindIndex(f => f.Input.Touches.Length > 0 && f.Number > 200);
        // The first swipe on the board never happens.
        for (int i = first; i < first + 30; i++) file.Frames[i] = file.Frames[i] with { Input = new InputSnapshot { Mouse = file.Frames[i].Input.Mouse } };
        var (outcome, player) = Play(file);
        Assert.NotNull(player.Drift);
        Assert.InRange(player.Drift.Value.Frame, file.Frames[first].Number, file.Frames[first].Number + 120);
        Assert.StartsWith($"drifts from frame {player.Drift.Value.Frame}:", outcome.Differences[0]);
        Assert.Contains(outcome.Differences, d => d.StartsWith("the host received"));
    }
}
