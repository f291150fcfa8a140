namespace EcoArcade.Desktop.Tests;

/// <summary>With a display that cannot be reached the game runs windowless on the runtime it started with: one
/// reader of the host's lines, and the game that reads them is the one being played.</summary>
public sealed class WindowlessTests : IDisposable
{
    readonly string dir = DesktopProcess.TempFolder();
    static readonly Dictionary<string, string> Unreachable = new() { ["DISPLAY"] = ":9999" };

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void Every_host_line_reaches_the_game()
    {
        var lines = string.Concat(Enumerable.Range(1, 100).Select(i => $"not a launch {i}\n"));

        var r = DesktopProcess.Run($"--host stdio --max-game-seconds 60 --settings {dir}/settings.json", Unreachable, stdin: lines);

        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Contains("the game runs without one", r.Stderr);
        Assert.Equal(100, r.Stderr.Split('\n').Count(l => l.StartsWith("launch text ignored")));
    }

    [Fact]
    public void A_launch_from_the_host_is_played()
    {
        // The snake asks the host to turn the screen as soon as its game is built, after the information screen.
        var r = DesktopProcess.Run($"--host stdio --autoplay --max-game-seconds 13 --seed 2 --settings {dir}/settings.json",
            Unreachable, stdin: "{\"game\":\"Snuke\"}\n");

        Assert.True(r.ExitCode == 3, r.Stderr);
        Assert.Equal("{\"method\":\"rotateLeft\"}", r.Stdout.TrimEnd('\n'));
    }
}
