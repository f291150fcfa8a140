using System.Diagnostics;

namespace EcoArcade.Desktop.Tests;

/// <summary>Runs the built game executable, or the look-at scenes' (both copied beside the tests), and collects what
/// it printed.</summary>
public static class DesktopProcess
{
    public const string NoDisplayReason = "no display (DISPLAY is not set): run under xvfb-run -a to open real windows";

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    /// <param name="closeStdout">The host closes its end of standard output at once, so every write to it fails.</param>
    public const string Game = "EcoArcade", Showcase = "EcoArcade.Showcase";

    /// <param name="started">Given the process id as soon as it runs, on a thread of its own.</param>
    public static Result Run(string args, IDictionary<string, string> environment = null, string stdin = null, int timeoutSeconds = 90,
        bool closeStdout = false, Action<int> started = null, string program = Game)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true,
            UseShellExecute = false, WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program + ".dll"));
        foreach (var a in Split(args)) start.ArgumentList.Add(a);
        if (environment != null) foreach (var (k, v) in environment) start.Environment[k] = v;
        using var p = Process.Start(start)!;
        var alongside = started == null ? Task.CompletedTask : Task.Run(() => started(p.Id));
        if (closeStdout) p.StandardOutput.Close();
        var stdout = closeStdout ? Task.FromResult("") : p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (stdin != null) p.StandardInput.Write(stdin);
        p.StandardInput.Close();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"EcoArcade {args} still running after {timeoutSeconds} s; stderr: {stderr.Result}");
        }
        p.WaitForExit();
        alongside.GetAwaiter().GetResult();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Runs any program to its end, with no standard input, and collects what it printed.</summary>
    public static Result RunProgram(string program, IEnumerable<string> args, string workingDirectory = null, int timeoutSeconds = 300)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? Path.GetTempPath(),
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} still running after {timeoutSeconds} s");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Splits on spaces; single quotes keep a value with spaces together.</summary>
    static IEnumerable<string> Split(string args)
    {
        var parts = args.Split('\'');
        for (int i = 0; i < parts.Length; i++)
        {
            if (i % 2 == 1) { yield return parts[i]; continue; }
            foreach (var word in parts[i].Split(' ', StringSplitOptions.RemoveEmptyEntries)) yield return word;
        }
    }

    /// <summary>Waits for the game started as <paramref name="pid"/> to start the process that opens its window.</summary>
    public static int WindowProcessOf(int pid)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until)
        {
            foreach (var thread in Directory.GetDirectories($"/proc/{pid}/task"))
            {
                // A thread may end while it is read.
                try { if (File.ReadAllText(Path.Combine(thread, "children")).Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var child, ..]) return int.Parse(child); }
                catch (IOException) { }
            }
            Thread.Sleep(20);
        }
        throw new TimeoutException($"the game (process {pid}) started no window process within 30 s");
    }

    /// <summary>A fresh temporary folder for one test's files.</summary>
    public static string TempFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "ecoarcade-desktop-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
