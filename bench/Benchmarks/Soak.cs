/*
 * Tests the built game from outside by starting it many times and judging what it writes and how
 * it exits. Run first probes which games the build accepts, then plays each of them with seeds 1
 * to perGame through PlayOnce, which returns null or one failure text along with the peak memory.
 * Jobs finish on several threads, so their results meet in concurrent queues and interlocked
 * counters. The temporary folder holds a settings file per job and is deleted once the jobs have
 * ended.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace EcoArcade.Benchmarks;

/// <summary>Plays N seeded playthroughs of every game, each in its own headless process as a host would run it,
/// several at once, and checks that each one sends exactly one well-formed report and exits cleanly.</summary>
public static class Soak
{
    static readonly string[] Games = { "Snuke", "Garble", "BubbleOil" };
    /// <summary>
    /// Must match the whole line, with no spaces: Score may be negative, QuizScore may not.
    /// </summary>
    static readonly Regex Report = new("^\\{\"Score\":\"-?[0-9]+\",\"QuizScore\":\"[0-9]+\"\\}$");
    static readonly HashSet<string> OtherTexts = new() { "{\"method\":\"rotateLeft\"}", "{\"method\":\"rotateUp\"}" };
    const int TimeoutSeconds = 120;

    /// <param name="textsFile">Where every text the playthroughs sent is written, one a line; null for nowhere.</param>
    public static int Run(int perGame, int parallel, string? textsFile = null)
    {
        var sent = new ConcurrentQueue<string>();
        var exe = Path.Combine(AppContext.BaseDirectory, "EcoArcade.dll");
        var dir = Directory.CreateTempSubdirectory("ecoarcade-soak-").FullName;
        // ToArray makes each probe run once; the lazy query would start the processes again each
        // time games is read.
        var games = Games.Where(g => Builds(exe, g, dir)).ToArray();
        var failures = new ConcurrentQueue<string>();
        int runs = 0, reports = 0;
        long peakBytes = 0;
        var clock = Stopwatch.StartNew();
        var jobs = games.SelectMany(g => Enumerable.Range(1, perGame).Select(seed => (Game: g, Seed: seed)));
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = parallel }, job =>
        {
            var (failure, peak) = PlayOnce(exe, job.Game, job.Seed, Path.Combine(dir, $"{job.Game}-{job.Seed}.json"), sent);
            Interlocked.Increment(ref runs);
            if (failure == null) Interlocked.Increment(ref reports);
            else failures.Enqueue($"{job.Game} seed {job.Seed}: {failure}");
            long seen;
            // Raises the maximum without a lock. If another job stores 70 after this one read 50,
            // the exchange for 80 fails, the loop reads 70 and tries again; it ends when 80 is
            // stored or a value at least as large is found.
            while (peak > (seen = Interlocked.Read(ref peakBytes)) && Interlocked.CompareExchange(ref peakBytes, peak, seen) != seen) { }
        });
        Directory.Delete(dir, true);
        if (textsFile != null) File.WriteAllLines(textsFile, sent);

        Console.WriteLine($"soak: {string.Join(", ", games)}; {perGame} seeded playthroughs each, {parallel} at a time, {clock.Elapsed.TotalSeconds:0} s");
        Console.WriteLine($"runs: {runs}, failures: {failures.Count}, reports checked: {reports} (one well-formed report per playthrough)");
        Console.WriteLine($"peak memory of one playthrough: {peakBytes / (1 << 20)} MiB");
        foreach (var f in failures.Take(20)) Console.WriteLine("  failed: " + f);
        return failures.IsEmpty && runs == games.Length * perGame ? 0 : 1;
    }

    // A game not in this build is refused at the command line with code 2; it is left out, not failed.
    static bool Builds(string exe, string game, string dir)
    {
        var p = Start(exe, $"--headless --game {game} --frames 1 --settings {Path.Combine(dir, "probe.json")}");
        p.StandardInput.Close();
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode != 2;
    }

    static Process Start(string exe, string args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        start.ArgumentList.Add(exe);
        foreach (var a in args.Split(' ')) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    static (string? Failure, long PeakBytes) PlayOnce(string exe, string game, int seed, string settings, ConcurrentQueue<string> sent)
    {
        using var p = Start(exe, $"--headless --host stdio --game {game} --autoplay --exit-after-report --max-game-seconds 900 --seed {seed} --settings {settings}");
        // Both pipes are read from the start, as a child whose output pipe fills up would block
        // and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        long peak = 0;
        var deadline = Stopwatch.StartNew();
        // Wakes every 100 ms to sample memory, so a child that ends within the first wait reports
        // a peak of 0.
        while (!p.WaitForExit(100))
        {
            peak = Math.Max(peak, PeakResident(p.Id));
            if (deadline.Elapsed.TotalSeconds > TimeoutSeconds)
            {
                p.Kill(entireProcessTree: true);
                return ($"still running after {TimeoutSeconds} s", peak);
            }
        }
        p.WaitForExit();
        // A failed exit returns before the texts are queued, so they do not reach the texts file,
        // while those of a run that fails the checks below do.
        if (p.ExitCode != 0) return ($"exit code {p.ExitCode}: {LastLine(stderr.Result)}", peak);
        var lines = stdout.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        foreach (var line in lines) sent.Enqueue(line);
        int found = lines.Count(Report.IsMatch);
        // This also catches empty output, so lines[^1] below has an element to read.
        if (found != 1) return ($"{found} reports", peak);
        if (!Report.IsMatch(lines[^1])) return ("the report is not the last text", peak);
        var stray = lines.FirstOrDefault(l => !Report.IsMatch(l) && !OtherTexts.Contains(l));
        return (stray == null ? null : "unexpected text to the host: " + stray, peak);
    }

    static string LastLine(string text) => text.TrimEnd().Split('\n').LastOrDefault() ?? "";

    // The high-water mark of the process's resident memory; it only grows, so the last reading is the largest.
    static long PeakResident(int pid)
    {
        // Reads the Linux process status. If the file is missing or the child has just exited, the
        // result is 0 and the caller's Math.Max keeps its earlier reading.
        try
        {
            // The value is in kB: a line reading VmHWM: 51200 kB gives 51200 as field 1, returned
            // as 52,428,800 bytes.
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }
}
