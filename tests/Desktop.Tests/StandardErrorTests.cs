using System.Diagnostics;

namespace EcoArcade.Desktop.Tests;

/// <summary>A standard error nobody can write to costs diagnostic lines, never the playthrough or its report.</summary>
public sealed class StandardErrorTests : IDisposable
{
    readonly string dir = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(dir, true);

    // The pipe the test holds and never reads is filled first, without waiting, so every later write would block.
    const string FullPipe = "dd if=/dev/zero of=/proc/$$/fd/2 bs=4096 count=64 oflag=nonblock status=none 2>/dev/null; ";
    const string Closed = "exec 2>&-; ";

    [Theory]
    [InlineData(Closed, "BubbleOil")]
    [InlineData(FullPipe, "BubbleOil")]
    [InlineData(FullPipe, "Snuke")]
    public async Task A_playthrough_finishes_with_its_report_when_standard_error_takes_nothing(string prelude, string game)
    {
        var start = new ProcessStartInfo("bash")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true,
            UseShellExecute = false, WorkingDirectory = Path.GetTempPath(),
        };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(prelude + "exec dotnet \"$0\" \"$@\"");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "EcoArcade.dll"));
        foreach (var a in $"--headless --host stdio --game {game} --autoplay --exit-after-report --max-game-seconds 900 --seed 5".Split(' '))
            start.ArgumentList.Add(a);
        start.ArgumentList.Add("--settings");
        start.ArgumentList.Add(Path.Combine(dir, "settings.json"));
        using var p = Process.Start(start)!;
        p.StandardInput.Close();
        var stdout = p.StandardOutput.ReadToEndAsync();
        // Standard error is deliberately left unread.
        bool ended = p.WaitForExit(120_000);
        if (!ended) p.Kill(entireProcessTree: true);

        Assert.True(ended, "the run hung");
        Assert.Equal(0, p.ExitCode);
        Assert.StartsWith("{\"Score\":", (await stdout).TrimEnd('\n').Split('\n')[^1]);
    }
}
