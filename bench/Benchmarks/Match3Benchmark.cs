using System.Diagnostics;
using EcoArcade.Module;
using EcoArcade.Module.Match3;
using EcoArcade.Platform;
using EcoArcade.Platform.Events;

namespace EcoArcade.Benchmarks;

/// <summary>
/// The match-three minute played by its built-in player, headless at a fixed 1/60 s: how many frames a second the
/// game turns over, and how many bytes a frame allocates on average over the whole seeded game, with a sampled
/// breakdown of what the allocations are.
/// </summary>
public static class Match3Benchmark
{
    public const double TargetFramesPerSecond = 20_000;
    public const double TargetBytesPerFrame = 50;
    const float Frame = 1f / 60f;

    /// <summary>Prints the figures; 0 when the frame rate and the allocation meet their targets.</summary>
    public static int Run(int seed = 3)
    {
        SteadyState.Reach(warm => PlayOnce(seed + 1000 * warm, null, out _, out _, out _));
        var watch = Stopwatch.StartNew();
        PlayOnce(seed, null, out int frames, out _, out _);
        double fps = frames / watch.Elapsed.TotalSeconds;
        // A second, identical game for the allocation figures, so their bookkeeping does not slow the timed one.
        var perFrame = new List<long>(frames);
        using var sampler = new AllocationSampler();
        var result = PlayOnce(seed, perFrame, out _, out var runtime, out int mostRoutines);
        double bytesPerFrame = perFrame.Sum() / (double)perFrame.Count;
        int quiet = perFrame.Count(b => b == 0);
        Console.WriteLine($"match-three autoplay: {fps:N0} frames per second over {frames:N0} frames " +
            $"({frames * Frame:0.0} s of play, score {result}) (target >= {TargetFramesPerSecond:N0})");
        Console.WriteLine($"  {bytesPerFrame:N0} bytes allocated per frame on average over the seeded game " +
            $"(target <= {TargetBytesPerFrame:N0}); {quiet / (double)perFrame.Count:P0} of its frames allocate nothing");
        Console.WriteLine("  sampled allocations by type:");
        foreach (var (type, share) in sampler.Top(6)) Console.WriteLine($"    {share,5:P0}  {type}");
        Console.WriteLine($"  check: ended in scene {runtime.Scenes.ActiveScene}; at most {mostRoutines} routines ran at once");
        return fps >= TargetFramesPerSecond && bytesPerFrame <= TargetBytesPerFrame ? 0 : 1;
    }

    static int PlayOnce(int seed, List<long>? perFrame, out int frames, out Runtime runtime, out int mostRoutines)
    {
        runtime = new Runtime(new RuntimeOptions { Seed = seed, Log = new Log(capture: false, echo: false) });
        ModuleOptions.SetAutoplay(runtime, true);
        EcoArcadeModule.Install(runtime);
        runtime.Scenes.Load("Garble");
        runtime.Frame(Frame);
        int score = 0;
        mostRoutines = 0;
        for (frames = 1; runtime.Scenes.ActiveScene == "Garble" && frames < 60 * 60 * 10; frames++)
        {
            if (ScoremanagerGarble.instance.IsLive()) score = ScoremanagerGarble.instance.score;
            long before = GC.GetAllocatedBytesForCurrentThread();
            runtime.Frame(Frame);
            perFrame?.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            mostRoutines = Math.Max(mostRoutines, runtime.Coroutines.RunningCount);
        }
        return score;
    }
}
