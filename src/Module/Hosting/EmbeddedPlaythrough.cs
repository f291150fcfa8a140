using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Hosting;

/// <summary>
/// Runs one playthrough for a C# host: headless in the host's own process, or in the game's window (the desktop
/// program, started as a child process). The score report arrives as <see cref="Reported"/>, and every text the
/// module sends (the snake's rotations too) as <see cref="TextSent"/>, on the thread that runs the playthrough
/// (headless) or on the thread that reads the program's output (in a window).
/// </summary>
public sealed class EmbeddedPlaythrough
{
    const float FrameSeconds = 1f / 60f;
    readonly PlaythroughOptions options;

    public EmbeddedPlaythrough(PlaythroughOptions options = null) => this.options = options ?? new PlaythroughOptions();

    public event Action<ScoreReport> Reported;
    public event Action<string> TextSent;

    /// <summary>The desktop program's exit code after <see cref="RunInWindow"/>.</summary>
    public int? ExitCode { get; private set; }

    /// <summary>Plays <paramref name="game"/> ("Snuke", "Garble", "BubbleOil") to its report, as fast as the machine
    /// allows, with the built-in players.</summary>
    /// <returns>The report, or null when none came within <see cref="PlaythroughOptions.MaxGameSeconds"/>.</returns>
    public ScoreReport RunHeadless(string game)
    {
        var log = new Log { Shown = LogLevel.Warning };
        var channel = new MemoryHostChannel();
        var runtime = new Runtime(new RuntimeOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            Log = log,
            Settings = options.SettingsPath == null ? new MemorySettingsStore() : new FileSettingsStore(options.SettingsPath, log),
            HostChannel = channel,
        });
        ScoreReport report = null;
        channel.MessageSent += text => report ??= Received(text);
        ModuleOptions.SetAutoplay(runtime, true);
        EcoArcadeModule.Start(runtime);
        if (!IsGame(runtime, game)) throw new ArgumentException($"there is no game named '{game}' in this build", nameof(game));
        runtime.Frame(FrameSeconds);
        channel.HostSends(LaunchText(game));
        while (report == null && runtime.Time.UnscaledTime < options.MaxGameSeconds) runtime.Frame(FrameSeconds);
        runtime.Application.SendQuit();
        runtime.Settings.Flush();
        return report;
    }

    /// <summary>Plays <paramref name="game"/> in the game's window, started from <paramref name="program"/> (the built
    /// desktop program); the player plays unless <see cref="PlaythroughOptions.Autoplay"/>. Returns once the program
    /// has ended; <see cref="ExitCode"/> tells how.</summary>
    /// <returns>The report, or null when the program ended without one (the window closed, no report in time).</returns>
    public ScoreReport RunInWindow(string program, string game)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in ProgramArguments()) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"'{program}' could not be started");
        process.StandardInput.WriteLine(LaunchText(game));
        process.StandardInput.Flush();
        ScoreReport report = null;
        while (process.StandardOutput.ReadLine() is { } line) report ??= Received(line);
        process.WaitForExit();
        ExitCode = process.ExitCode;
        return report;
    }

    IEnumerable<string> ProgramArguments()
    {
        yield return "--host";
        yield return "stdio";
        yield return "--exit-after-report";
        yield return "--max-game-seconds";
        yield return options.MaxGameSeconds.ToString(CultureInfo.InvariantCulture);
        if (options.Autoplay) yield return "--autoplay";
        if (options.Seed is { } seed)
        {
            yield return "--seed";
            yield return seed.ToString(CultureInfo.InvariantCulture);
        }
        if (options.SettingsPath != null)
        {
            yield return "--settings";
            yield return options.SettingsPath;
        }
    }

    ScoreReport Received(string text)
    {
        TextSent?.Invoke(text);
        var report = ScoreReport.Read(text);
        if (report != null) Reported?.Invoke(report);
        return report;
    }

    string LaunchText(string game)
    {
        var text = "{\"game\":" + JsonSerializer.Serialize(game);
        if (options.Language != null) text += ",\"language\":" + JsonSerializer.Serialize(options.Language);
        return text + "}";
    }

    static bool IsGame(Runtime runtime, string game) => runtime.Scenes.IsRegistered(game) && !ControllerTest.IsPlaythroughScreen(game);
}
