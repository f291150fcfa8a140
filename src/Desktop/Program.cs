using EcoArcade.Desktop.App;
using EcoArcade.Desktop.Cli;
using EcoArcade.Platform;
using EcoArcade.Platform.Host;

namespace EcoArcade.Desktop;

public static class Program
{
    public static int Main(string[] args)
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
        Stream? hostOutput = null;
        if (options.HostStdio)
        {
            // Closed at start, descriptor 1 may be one the runtime opened for itself: nothing may be written there.
            if (!StandardOutput.IsOpen)
            {
                Console.Error.WriteLine("error: standard output is closed, so no text can reach the host; ending");
                return RunSession.LostReportExitCode;
            }
            hostOutput = StandardOutput.Claim();
        }
        // Standard output belongs to the host channel; any stray console line goes to standard error.
        Console.SetOut(new LateErrorWriter());
        try { return new DesktopApp(options, hostOutput).Run(); }
        catch (Exception e)
        {
            Console.Error.WriteLine(Printable.Escape($"error: {e.GetType().Name}: {e.Message}"));
            return 1;
        }
    }
}
