using EcoArcade.Desktop.App;
using EcoArcade.Desktop.Cli;
using EcoArcade.Platform;
using EcoArcade.Platform.Host;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Desktop;

public static class Program
{
    static readonly TimeSpan DrainAtExit = TimeSpan.FromSeconds(1);

    public static int Main(string[] args) => Start(args, null);

    /// <param name="scenes">Adds scenes that <c>--scene</c> can open, beside the game's.</param>
    public static int Start(string[] args, Action<SceneManager>? scenes)
    {
        // A standard error that is closed, full or never read must cost lines, never the game or its report.
        var errors = QueuedErrorWriter.Install();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => errors.Drain(DrainAtExit);
        try { return Run(args, scenes); }
        finally { errors.Drain(DrainAtExit); }
    }

    static int Run(string[] args, Action<SceneManager>? scenes)
    {
        DesktopOptions options;
        try { options = OptionParser.Parse(args); }
        catch (UsageException e)
        {
            Console.Error.WriteLine(Printable.Escape("error: " + e.Message));
            return 2;
        }
        if (options.Help)
        {
            Console.Out.WriteLine(OptionParser.Help);
            return 0;
        }
        if (options.Version)
        {
            Console.Out.WriteLine("EcoArcade " + ProgramVersion.Text);
            return 0;
        }
        // Closed at start, descriptor 1 may be one the runtime opened for itself: nothing may be written there.
        if (options.HostStdio && !StandardOutput.IsOpen)
        {
            Console.Error.WriteLine("error: standard output is closed, so no text can reach the host; ending");
            return RunSession.LostReportExitCode;
        }
        string? whyNoWindow = null;
        // Before standard output is claimed: the window's process writes to it as it is.
        if (WindowSupervisor.Applies(options) && WindowSupervisor.Run(out whyNoWindow) is { } ended) return ended;
        return Play(options, scenes, whyNoWindow);
    }

    static int Play(DesktopOptions options, Action<SceneManager>? scenes, string? whyNoWindow)
    {
        var hostOutput = options.HostStdio ? StandardOutput.Claim() : null;
        // Standard output belongs to the host channel; any stray console line goes to standard error.
        Console.SetOut(new LateErrorWriter());
        try
        {
            var app = new DesktopApp(options, hostOutput, scenes, WindowChild.FromEnvironment());
            return whyNoWindow != null ? app.RunWithoutWindow(whyNoWindow) : app.Run();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(Printable.Escape($"error: {e.GetType().Name}: {e.Message}"));
            return 1;
        }
    }
}
