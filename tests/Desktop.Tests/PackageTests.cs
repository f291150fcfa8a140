using EcoArcade.Module.Hosting;

namespace EcoArcade.Desktop.Tests;

/// <summary>The packed module as a host's project uses it, and its playthrough in the game's window.</summary>
public class PackageTests : IDisposable
{
    readonly string dir = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    static string Run(string workingDirectory, params string[] args)
    {
        var r = DesktopProcess.RunProgram("dotnet", args, workingDirectory);
        Assert.True(r.ExitCode == 0, $"dotnet {string.Join(' ', args)} failed: {r.Stdout}{r.Stderr}");
        return r.Stdout;
    }

    [Fact]
    public void The_sample_host_builds_against_the_packed_module_from_a_local_feed_and_plays_to_its_report()
    {
        var root = HostProtocolTests.RepositoryRoot();
        var feed = Directory.CreateDirectory(Path.Combine(dir, "feed")).FullName;
        foreach (var project in new[] { "src/Module", "src/Platform" }) Run(root, "pack", project, "-c", "Release", "-o", feed);
        Assert.Equal(new[] { "EcoArcade.Module.1.0.0.nupkg", "EcoArcade.Platform.1.0.0.nupkg" },
            Directory.GetFiles(feed).Select(Path.GetFileName).Order());

        // The sample as a host would copy it, its feed pointed at the packages just made; a cache of its own, so
        // that no package of the same version restored earlier stands in for them.
        var sample = Directory.CreateDirectory(Path.Combine(dir, "host")).FullName;
        foreach (var file in new[] { "EmbeddedHost.csproj", "Program.cs" })
            File.Copy(Path.Combine(root, "samples", "EmbeddedHost", file), Path.Combine(sample, file));
        File.WriteAllText(Path.Combine(sample, "NuGet.config"),
            File.ReadAllText(Path.Combine(root, "samples", "EmbeddedHost", "NuGet.config")).Replace("../../artifacts/packages", feed));
        var output = Run(sample, "run", "-p:RestorePackagesPath=" + Path.Combine(dir, "packages"), "--", "Garble");

        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Matches("^module sent: \\{\"Score\":\"[0-9]+\",\"QuizScore\":\"[0-9]+\"\\}$", lines[^2]);
        Assert.Matches("^Garble: Score [0-9]+, QuizScore [0-9]+$", lines[^1]);
    }

    [WindowFact]
    public void A_playthrough_in_the_window_reports_through_the_event()
    {
        var run = new EmbeddedPlaythrough(new PlaythroughOptions { Autoplay = true, Seed = 4, SettingsPath = Path.Combine(dir, "settings.json"), MaxGameSeconds = 300 });
        var reports = new List<ScoreReport>();
        run.Reported += reports.Add;

        var report = run.RunInWindow(Path.Combine(AppContext.BaseDirectory, "EcoArcade"), "Garble");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(report, Assert.Single(reports));
    }
}
