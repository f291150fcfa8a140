using System.Diagnostics;
using System.IO.Pipes;
using System.Runtime.InteropServices;
using System.Text;
using EcoArcade.Desktop.Cli;

namespace EcoArcade.Desktop.App;

/// <summary>
/// The graphics driver can crash the process inside the window's start when the display breaks just then, reading the
/// broken connection where no handler of ours runs. So a windowed run opens its window in a child process of the same
/// program, and this process only waits for it, having loaded neither the game nor the window library. A child that
/// dies or finds no display before its window is up has read none of the host's input: this process then plays the run
/// without a window. Once the window is up, how the child ends is how the run ends.
/// </summary>
public static class WindowSupervisor
{
    /// <summary>Set in the child's environment: the supervisor's process id and the descriptor it listens on.</summary>
    public const string Variable = "ECOARCADE_WINDOW_CHILD";
    public const int WindowProcessKilledExitCode = 8;
    const int SignalBase = 128;
    const string UpLine = "up", DeclinedLine = "no window ";
    static readonly PosixSignal[] Forwarded = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGQUIT];
    static readonly TimeSpan SignalWait = TimeSpan.FromSeconds(5);

    /// <summary>Runs that open a window on an X display; never a child of one.</summary>
    public static bool Applies(DesktopOptions options)
        => OperatingSystem.IsLinux() && !options.Headless && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
           && Environment.GetEnvironmentVariable(Variable) == null;

    /// <returns>The run's exit code once the child's window was up, or when the child ended on its own before it
    /// (a command line it refused); else null: this process plays, without a window when
    /// <paramref name="whyNoWindow"/> says why, in its own window when no child could be started.</returns>
    public static int? Run(out string? whyNoWindow)
    {
        whyNoWindow = null;
        Process? child = null;
        int? forwarded = null;
        // Made before the child starts: a signal in between would end this process and leave the child.
        var registrations = Forwarded.Select(s => PosixSignalRegistration.Create(s, context =>
        {
            context.Cancel = true;
            int number = SupervisionCalls.Number(context.Signal);
            forwarded = number;
            if (child != null) SupervisionCalls.Signal(child.Id, number);
        })).ToList();
        string? said;
        try
        {
            using var pipe = new AnonymousPipeServerStream(PipeDirection.In, HandleInheritability.Inheritable);
            try { child = Process.Start(ChildStart(pipe.GetClientHandleAsString())); }
            catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException) { }
            pipe.DisposeLocalCopyOfClientHandle();
            if (child == null) return null;
            if (forwarded is { } early) SupervisionCalls.Signal(child.Id, early);
            // Ends at the child's first line, or with nothing once it has ended.
            using var reader = new StreamReader(pipe, Encoding.UTF8);
            said = ReadLine(reader);
            child.WaitForExit();
        }
        finally
        {
            foreach (var r in registrations) r.Dispose();
        }
        using (child)
        {
            int code = child.ExitCode;
            int? signal = code > SignalBase ? code - SignalBase : null;
            // What the host asked for ends this process as it ended the child.
            if (signal != null && signal == forwarded) return EndBySignal(signal.Value);
            if (said == UpLine)
            {
                if (signal == null) return code;
                Console.Error.WriteLine($"error: the window's process was ended by signal {signal}; the run is over");
                return WindowProcessKilledExitCode;
            }
            if (said != null && said.StartsWith(DeclinedLine, StringComparison.Ordinal)) whyNoWindow = said[DeclinedLine.Length..];
            else if (signal != null) whyNoWindow = $"the window's process was ended by signal {signal} before its window opened";
            else return code;
            return null;
        }
    }

    static string? ReadLine(StreamReader reader)
    {
        try { return reader.ReadLine(); }
        catch (IOException) { return null; }
    }

    /// <summary>This very program again, as it was started: the same host, assembly and arguments.</summary>
    static ProcessStartInfo ChildStart(string pipe)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        var given = File.ReadAllText("/proc/self/cmdline").TrimEnd('\0').Split('\0');
        foreach (var a in given.Skip(1)) start.ArgumentList.Add(a);
        start.Environment[Variable] = $"{Environment.ProcessId}:{pipe}";
        return start;
    }

    static int EndBySignal(int signal)
    {
        Console.Error.Flush();
        SupervisionCalls.Signal(Environment.ProcessId, signal);
        Thread.Sleep(SignalWait);
        return SignalBase + signal;
    }
}
