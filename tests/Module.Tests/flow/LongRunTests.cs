/*
 * Plays a hundred playthroughs on one host and compares its footprint after round 10 with that
 * after round 100. The built-in player does the tapping; PlayTo starts a round and waits for its
 * report, and Measure takes the counts.
 */
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Tests.Flow;

[Collection(WholeProcess.Name)]
public class LongRunTests
{
    readonly record struct Footprint(int Tweens, int Objects, int Routines, long Bytes);

    static Footprint Measure(HeadlessHost host)
    {
        // Finalizers may release further objects, so memory is read with a second forced
        // collection after they have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return new Footprint(host.Runtime.Tweens.ActiveCount, host.Runtime.Objects.Count,
            host.Runtime.Coroutines.RunningCount, GC.GetTotalMemory(forceFullCollection: true));
    }

    [Fact]
    public void A_hundred_playthroughs_in_one_process_leave_tweens_objects_and_memory_flat()
    {
        var host = Playthrough.Start(gameScore: 120);
        ModuleOptions.SetAutoplay(host.Runtime, true);
        void PlayTo(int reports)
        {
            host.HostSends("{\"game\":\"" + Playthrough.TestGame + "\"}");
            // The host keeps its sent messages, so the count to wait for is the running total, not
            // one.
            host.RunUntil(() => host.Sent.Count == reports, 20, "report " + reports);
            host.RunSeconds(1);
        }

        // Pools, caches and the first-use costs settle over the first rounds.
        for (int i = 1; i <= 10; i++) PlayTo(i);
        var settled = Measure(host);
        for (int i = 11; i <= 100; i++) PlayTo(i);
        var after = Measure(host);

        Assert.Equal("BlankScene", host.Runtime.Scenes.ActiveScene);
        // The counts must match exactly, while memory may grow by less than 4096 bytes a round, 90
        // * 4096 = 368640 in total.
        Assert.Equal((settled.Tweens, settled.Objects, settled.Routines), (after.Tweens, after.Objects, after.Routines));
        // The host's recorders keep every report, log line and sound: a little growth per round is theirs.
        Assert.True(after.Bytes - settled.Bytes < 90 * 4096, $"managed memory grew by {after.Bytes - settled.Bytes} bytes over 90 playthroughs");
    }
}
