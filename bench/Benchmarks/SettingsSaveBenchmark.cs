using System.Diagnostics;
using EcoArcade.Platform;
using EcoArcade.Platform.Storage;

namespace EcoArcade.Benchmarks;

/// <summary>What a change of a stored setting costs the frame that makes it, on a small settings file and on a
/// large one: the save itself runs aside, so the frame's share must not grow with the file.</summary>
public static class SettingsSaveBenchmark
{
    const int Changes = 2_000;

    public static int Run()
    {
        var dir = Directory.CreateTempSubdirectory("ecoarcade-settings-bench-").FullName;
        try
        {
            var small = Measure(Path.Combine(dir, "small.json"), 0);
            var large = Measure(Path.Combine(dir, "large.json"), 10 << 20);
            Console.WriteLine($"small file: {small.Frame:0.0} us per change on the frame (median; slowest {small.Worst:0} us), {small.Flush:0} ms to write the last one");
            Console.WriteLine($"10 MiB file: {large.Frame:0.0} us per change on the frame (median; slowest {large.Worst:0} us), {large.Flush:0} ms to write the last one");
            return 0;
        }
        finally { Directory.Delete(dir, true); }
    }

    static (double Frame, double Worst, double Flush) Measure(string path, int padding)
    {
        var seed = new FileSettingsStore(path, new Log());
        if (padding > 0) seed.SetString("padding", new string('x', padding));
        seed.Flush();
        var store = new FileSettingsStore(path, new Log());
        var each = new double[Changes];
        for (int i = 0; i < Changes; i++)
        {
            long start = Stopwatch.GetTimestamp();
            store.SetInt("counter", i);
            each[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        var flush = Stopwatch.StartNew();
        store.Flush();
        Array.Sort(each);
        return (each[Changes / 2], each[^1], flush.Elapsed.TotalMilliseconds);
    }
}
