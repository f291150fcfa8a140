/*
 * Keeps docs/host-protocol.md true by running what it shows. PageBlock cuts a marked code block
 * out of the page, the tests save it as a host program, and AssertPlayed checks what that host
 * prints after starting the game through ModuleArgs. The sample exchanges are replayed against the
 * game directly, and a Python script checks them against the page's schemas.
 */
using System.Text.RegularExpressions;

namespace EcoArcade.Desktop.Tests;

/// <summary>The minimal hosts of docs/host-protocol.md, run as written there against each game.</summary>
public class HostProtocolTests : IDisposable
{
    readonly string dir = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    public static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder until one holds EcoArcade.slnx; past the root,
        // Parent is null and the method throws. AppIconTests uses it too.
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "EcoArcade.slnx"))) d = d.Parent;
        return d?.FullName ?? throw new InvalidOperationException("the tests run outside the repository");
    }

    static string PageBlock(string marker)
    {
        var page = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "host-protocol.md"));
        // The fence must follow the marker on the next line. Singleline lets '.' cross line
        // breaks, and the lazy '.*?' stops at the first closing fence instead of the page's last
        // one.
        var m = Regex.Match(page, "<!-- " + Regex.Escape(marker) + " -->\n```\\w*\n(.*?)```", RegexOptions.Singleline);
        Assert.True(m.Success, $"no block marked '{marker}' on the page");
        return m.Groups[1].Value;
    }

    /// <summary>
    /// The host script receives the game's executable first, then the game's name, then options for
    /// the game.
    /// </summary>
    string[] ModuleArgs(string game) => new[]
    {
        Path.Combine(AppContext.BaseDirectory, "EcoArcade"), game, "--settings", Path.Combine(dir, "settings.json"), "--seed", "7",
        "--max-game-seconds", "900",
    };

    static void AssertPlayed(string game, DesktopProcess.Result r)
    {
        Assert.True(r.ExitCode == 0, r.Stderr);
        // Snuke asks for two turns of the screen before its report; the other games send the
        // report alone.
        var expected = game == "Snuke" ? new[] { "turn the screen: rotateLeft", "turn the screen: rotateUp" } : Array.Empty<string>();
        var lines = r.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(expected, lines[..^1]);
        Assert.Matches($"^{game}: Score [0-9]+, QuizScore [0-9]+$", lines[^1]);
    }

    [Theory]
    [InlineData("Snuke")]
    [InlineData("Garble")]
    [InlineData("BubbleOil")]
    public void The_python_host_plays_each_game_to_its_report(string game)
    {
        var host = Path.Combine(dir, "host.py");
        File.WriteAllText(host, PageBlock("host: python"));
        AssertPlayed(game, DesktopProcess.RunProgram("python3", new[] { host }.Concat(ModuleArgs(game))));
    }

    [Theory]
    [InlineData("Snuke")]
    [InlineData("Garble")]
    [InlineData("BubbleOil")]
    public void The_csharp_host_plays_each_game_to_its_report(string game)
    {
        var host = Path.Combine(dir, "host.cs");
        File.WriteAllText(host, PageBlock("host: csharp"));
        // The '--' ends the options of 'dotnet run', so what follows reaches the host program.
        AssertPlayed(game, DesktopProcess.RunProgram("dotnet", new[] { "run", host, "--" }.Concat(ModuleArgs(game))));
    }

    [Fact]
    public void The_sample_exchanges_are_what_the_module_says_to_those_texts()
    {
        var page = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "host-protocol.md"));
        var exchanges = Regex.Matches(page, "<!-- exchange -->\n```\\w*\n(.*?)```", RegexOptions.Singleline);
        Assert.Equal(3, exchanges.Count);
        foreach (Match exchange in exchanges)
        {
            var lines = exchange.Groups[1].Value.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Picks one side of the exchange by its two-character mark and strips it: '> ' lines
            // go to the game, '< ' lines are the expected answer.
            string Sent(string mark) => string.Concat(lines.Where(l => l.StartsWith(mark)).Select(l => l[2..] + "\n"));
            // Each exchange starts without saved settings, so one run cannot change the next one's
            // answer; deleting a file that is not there does nothing.
            File.Delete(Path.Combine(dir, "settings.json"));
            var r = DesktopProcess.Run($"--headless --host stdio --autoplay --exit-after-report --seed 7 --settings {dir}/settings.json", stdin: Sent("> "));

            Assert.True(r.ExitCode == 0, r.Stderr);
            // The comparison is exact, line breaks included, and the message prints the game's
            // present answer for updating the page.
            Assert.True(Sent("< ") == r.Stdout, $"the sample exchange for {lines[0]} is out of date in docs/host-protocol.md: the module now says\n{r.Stdout}");
        }
    }

    [Fact]
    public void The_sample_exchanges_match_the_schemas_of_the_page()
    {
        var r = DesktopProcess.RunProgram("python3", new[] { Path.Combine(RepositoryRoot(), "tools", "check_host_texts.py") });
        Assert.True(r.ExitCode == 0, r.Stdout + r.Stderr);
    }
}
