using System.Diagnostics;
using EcoArcade.Module;
using EcoArcade.Module.Snake;
using EcoArcade.Benchmarks;
using EcoArcade.Platform.Testing;

/// <summary>The snake game played by its built-in player, headless: frames per second and bytes allocated per
/// frame over one minute of a seeded game (after the scene has been built), once warmed up.</summary>
public static class SnakeBenchmark
{
    const int Seed = 3;
    const int Frames = 60 * 60;

    public static int Run()
    {
        SteadyState.Reach(play => Measure(out _, out _, out _));
        Measure(out var fps, out var bytes, out var summary);
        Console.WriteLine($"snake autoplay: {fps:N0} frames per second (target >= 20,000), {bytes:0.#} bytes allocated per frame " +
            $"(target <= 100) over {Frames:N0} frames = 60 s of a seeded game; {summary}");
        return fps >= 20_000 && bytes <= 100 ? 0 : 1;
    }

    static void Measure(out double fps, out double bytesPerFrame, out string summary)
    {
        var host = new HeadlessHost(Seed);
        ModuleOptions.SetAutoplay(host.Runtime, true);
        EcoArcadeModule.Install(host.Runtime);
        host.Runtime.Scenes.Load("Snuke");
        host.RunFrames(1);
        ModuleOptions.SetAutoplay(host.Runtime, false);
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        host.RunFrames(Frames);
        watch.Stop();
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        fps = Frames / watch.Elapsed.TotalSeconds;
        summary = $"score {ScoreManagerSnuke.Instance.CurrentScore}, {PlayerController.instance.nodes.Count} segments, " +
            $"state {GameManager.Instance.gameState}";
    }
}
