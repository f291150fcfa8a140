using System.Diagnostics;

namespace EcoArcade.Benchmarks;

/// <summary>
/// A seeded bubble level played by the built-in player, headless at a fixed 1/60 s: frames a second, and bytes
/// allocated per frame on average over the whole level, with a sampled breakdown of what they are.
/// </summary>
public static class BubbleBenchmark
{
    public const double TargetFramesPerSecond = 20_000;
    public const double TargetBytesPerFrame = 50;
    public const int Level = 2;
    const int TimedPlays = 3;

    public static int Run(int seed = 3)
    {
        SteadyState.Reach(warm => BubbleLevelRun.Play(Level, seed + 1000 * (warm % 4 + 1)), least: 3);
        BubbleLevelResult timed = default;
        int frames = 0;
        var watch = Stopwatch.StartNew();
        for (int play = 0; play < TimedPlays; play++) frames += (timed = BubbleLevelRun.Play(Level, seed)).Frames;
        double fps = frames / watch.Elapsed.TotalSeconds;
        var perFrame = new List<long>(timed.Frames);
        using var sampler = new AllocationSampler();
        BubbleLevelRun.Play(Level, seed, perFrame);
        double bytes = perFrame.Sum() / (double)perFrame.Count;
        int quiet = perFrame.Count(b => b == 0);
        Console.WriteLine($"bubble autoplay, level {Level}: {fps:N0} frames per second over {TimedPlays} plays of {timed.Frames:N0} frames " +
            $"({timed.Frames * BubbleLevelRun.Frame:0.0} s of play, score {timed.Score}, {(timed.Won ? "won" : "lost")}) (target >= {TargetFramesPerSecond:N0})");
        Console.WriteLine($"  {bytes:N0} bytes allocated per frame on average over the seeded level (target <= {TargetBytesPerFrame:N0}); " +
            $"{quiet / (double)perFrame.Count:P0} of its frames allocate nothing");
        Console.WriteLine("  sampled allocations by type:");
        foreach (var (type, share) in sampler.Top(6)) Console.WriteLine($"    {share,5:P0}  {type}");
        return fps >= TargetFramesPerSecond && bytes <= TargetBytesPerFrame ? 0 : 1;
    }
}
