/*
 * Runs the built EcoArcade.dll as a headless child process and plays the host over its standard
 * input and output. Each test calls Start, writes JSON texts as lines, flushes them, and hands the
 * process to Finish, which gathers both output streams and the exit code. The score report is
 * expected on standard output and messages on standard error. xUnit makes a new instance per test
 * case, so each has its own settings folder, which Dispose deletes after the process has ended.
 */
using System.Diagnostics;

namespace EcoArcade.Desktop.Tests;

/// <summary>A host that takes its time: game time starts at the launch, and the end text.</summary>
public class HostTimingTests : IDisposable
{
    readonly string dir = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    Process Start(string args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "EcoArcade.dll"));
        // The line is split at spaces, so no single argument may hold one; an empty extra argument
        // leaves no entry behind.
        foreach (var a in $"--headless --host stdio --settings {dir}/settings.json {args}".Split(' ', StringSplitOptions.RemoveEmptyEntries)) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    static (int Exit, string[] Stdout, string[] Stderr) Finish(Process p)
    {
        // Both streams are read while the process runs, because a child that fills an unread pipe
        // would block and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // After 60 seconds the process is killed, and the second wait makes sure it has ended
        // before ExitCode is read.
        if (!p.WaitForExit(60_000)) p.Kill();
        p.WaitForExit();
        static string[] Lines(string s) => s.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (p.ExitCode, Lines(stdout.Result), Lines(stderr.Result));
    }

    [Fact]
    public void A_launch_after_idle_seconds_has_the_whole_game_time_limit()
    {
        using var p = Start("--autoplay --exit-after-report --max-game-seconds 300 --seed 5");
        // Two real seconds pass with no game launched, so the playthrough starts well after the
        // process did.
        Thread.Sleep(2000);
        p.StandardInput.WriteLine("{\"game\":\"Garble\"}");
        p.StandardInput.Flush();
        var (exit, stdout, stderr) = Finish(p);

        Assert.True(exit == 0, string.Join('\n', stderr));
        Assert.Matches("^\\{\"Score\":\"[0-9]+\",\"QuizScore\":\"[0-9]+\"\\}$", Assert.Single(stdout));
    }

    [Theory]
    [InlineData("{\"game\":\"Garble\"}\n{\"method\":\"end\"}", "", 6, "the host ended the playthrough under way; it sends no score report")]
    [InlineData("{\"method\":\"end\"}", "--verbose", 0, "the host asked for the end; no playthrough was under way")]
    public void The_end_text_ends_the_run_with_its_code_and_one_line(string texts, string verbose, int code, string line)
    {
        using var p = Start("--max-game-seconds 300 " + verbose);
        // The first case holds two texts parted by a newline, so the launch and the end arrive
        // together as two lines.
        p.StandardInput.WriteLine(texts);
        p.StandardInput.Flush();
        var (exit, stdout, stderr) = Finish(p);

        Assert.Equal(code, exit);
        Assert.Empty(stdout);
        Assert.Equal(new[] { line }, stderr);
    }
}
