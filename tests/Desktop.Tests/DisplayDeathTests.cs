namespace EcoArcade.Desktop.Tests;

/// <summary>A display killed while the game starts its window, at moments before, during and after the window's
/// start: the game goes on without a window, and the host's launch still reaches it.</summary>
public sealed class DisplayDeathTests : IDisposable
{
    readonly string dir = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(dir, true);

    [WindowTheory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(70)]
    [InlineData(100)]
    [InlineData(150)]
    [InlineData(300)]
    public void A_display_killed_at_start_never_ends_the_game_with_a_signal(int afterMs)
    {
        using var screen = VirtualScreen.Start();

        var r = DesktopProcess.Run($"--host stdio --autoplay --max-game-seconds 2 --mute --seed 2 --settings {dir}/settings.json",
            new Dictionary<string, string> { ["DISPLAY"] = screen.Name }, stdin: "{\"game\":\"Snuke\"}\n", started: _ =>
            {
                Thread.Sleep(afterMs);
                screen.Kill();
            });

        // Only a launch that reached a game being played runs out of game time: no signal, and no host line lost.
        Assert.True(r.ExitCode == 3, $"exit code {r.ExitCode}; stderr: {r.Stderr}");
        Assert.Contains("no score report within 2 s of game time", r.Stderr);
    }
}
