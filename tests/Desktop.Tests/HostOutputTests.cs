/*
 * Runs the game from /bin/sh scripts, because redirections such as >, >> and >&- are what is being
 * tested. Playthrough builds the command for one autoplayed game, Shell runs a script and returns
 * its standard error, and Lines reads back the file that was written. The scripts mix the game's
 * output with the shell's own, so lost, overwritten or misplaced lines show up in the file.
 */
namespace EcoArcade.Desktop.Tests;

/// <summary>Standard output as a shell hands it to the game: a regular file, truncated or appended to, shared with
/// the shell's own writes and with other runs.</summary>
public class HostOutputTests : IDisposable
{
    readonly string dir = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    static readonly string Game = $"dotnet '{Path.Combine(AppContext.BaseDirectory, "EcoArcade.dll")}'";

    string Playthrough(int seed) =>
        $"{Game} --headless --host stdio --game Garble --autoplay --exit-after-report --max-game-seconds 300 --seed {seed} --settings '{dir}/s{seed}.json' </dev/null";

    /// <summary>
    /// The script's exit code must be 0, so scripts use '|| exit 9' to pass on a failed
    /// playthrough.
    /// </summary>
    string Shell(string script)
    {
        var r = DesktopProcess.RunProgram("/bin/sh", new[] { "-c", script }, dir, timeoutSeconds: 120);
        Assert.True(r.ExitCode == 0, r.Stderr);
        return r.Stderr;
    }

    static string[] Lines(string path) => File.ReadAllText(path).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Playthroughs_one_after_another_into_one_file_opened_for_writing_leave_every_report()
    {
        var file = Path.Combine(dir, "out");
        // The shell opens the file once for the whole loop, so the three runs share one write
        // position; a run that truncated the file or wrote from its start would destroy earlier
        // reports.
        Shell($"for s in 1 2 3; do {Playthrough(1).Replace("--seed 1", "--seed $s")} || exit 9; done > '{file}'");

        var lines = Lines(file);
        Assert.Equal(3, lines.Length);
        Assert.All(lines, l => Assert.Matches("^\\{\"Score\":\"[0-9]+\",\"QuizScore\":\"[0-9]+\"\\}$", l));
    }

    [Fact]
    public void Appended_output_keeps_its_place_among_other_writers()
    {
        var file = Path.Combine(dir, "out");
        File.WriteAllText(file, "earlier\n");
        Shell($"{{ echo before; {Playthrough(2)} || exit 9; echo between; {Playthrough(3)} || exit 9; echo after; }} >> '{file}'");

        var lines = Lines(file);
        Assert.Equal(new[] { "earlier", "before", "between", "after" }, lines.Where(l => !l.StartsWith('{')));
        // Counting from 0 with 'earlier' first, the reports belong at 2, after 'before', and at 4,
        // after 'between'.
        Assert.Equal(new[] { 2, 4 }, lines.Select((l, i) => (l, i)).Where(x => x.l.StartsWith("{\"Score\":")).Select(x => x.i));
    }

    [Fact]
    public void Diagnostics_into_a_file_shared_with_other_writers_keep_every_line()
    {
        var file = Path.Combine(dir, "err");
        // The unknown game makes the run fail on purpose, so there is no '|| exit 9'; the last
        // echo gives the script its exit code 0.
        Shell($"{{ echo before >&2; {Game} --headless --game Nowhere --settings '{dir}/s.json' </dev/null; echo after >&2; }} 2> '{file}'");

        var lines = Lines(file);
        Assert.Equal("before", lines[0]);
        Assert.Equal("after", lines[^1]);
        Assert.Contains(lines, l => l.Contains("Nowhere"));
    }

    [Fact]
    public void Standard_output_closed_at_start_ends_with_code_4_and_one_line()
    {
        // '>&-' starts the game with no standard output at all, unlike a pipe that closes later.
        // The echo prints the game's exit code and lets the script itself succeed.
        var stderr = Shell($"{Game} --headless --host stdio --game Garble --autoplay --exit-after-report --settings '{dir}/s.json' </dev/null >&-; echo \"code $?\" >&2");

        Assert.Equal(new[] { "error: standard output is closed, so no text can reach the host; ending", "code 4" },
            stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
