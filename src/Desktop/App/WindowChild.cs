using System.IO.Pipes;

namespace EcoArcade.Desktop.App;

/// <summary>
/// This process as the one that opens the window for a <see cref="WindowSupervisor"/>. It reads none of the host's
/// input until it has told the supervisor that its window is up: up to then, should it die, the supervisor plays the
/// run with all of that input still unread.
/// </summary>
public sealed class WindowChild
{
    readonly StreamWriter toSupervisor;
    readonly ManualResetEventSlim up = new(false);

    WindowChild(int supervisor, StreamWriter toSupervisor)
    {
        Supervisor = supervisor;
        this.toSupervisor = toSupervisor;
    }

    /// <summary>The supervisor's process id.</summary>
    public int Supervisor { get; }

    /// <returns>Null unless a supervisor started this process (see <see cref="WindowSupervisor.Variable"/>).</returns>
    public static WindowChild? FromEnvironment()
    {
        var value = Environment.GetEnvironmentVariable(WindowSupervisor.Variable);
        if (value == null) return null;
        var parts = value.Split(':');
        if (parts.Length != 2 || !int.TryParse(parts[0], out int supervisor) || !int.TryParse(parts[1], out int pipe)) return null;
        // A supervisor that has gone cannot pass on how the run ended.
        if (!SupervisionCalls.EndWithParent(supervisor)) Environment.Exit(RunSession.FailureExitCode);
        // A process started from here holding the pipe would keep the supervisor waiting after this one has gone.
        SupervisionCalls.KeepFromChildren(pipe);
        try { return new WindowChild(supervisor, new StreamWriter(new AnonymousPipeClientStream(PipeDirection.Out, parts[1])) { AutoFlush = true }); }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException) { return null; }
    }

    public bool IsUp => up.IsSet;

    /// <summary>Standard input, read from once the window is up.</summary>
    public Stream HostInput() => new GatedInput(Console.OpenStandardInput(), up);

    /// <summary>The supervisor hears it before any host input is read: from now on the run is this process's.</summary>
    public void WindowUp()
    {
        Say("up");
        up.Set();
    }

    /// <summary>No window here: the supervisor plays the run without one.</summary>
    /// <returns>This process's exit code, which the supervisor does not pass on.</returns>
    public int Decline(string why)
    {
        Say("no window " + why.ReplaceLineEndings(" "));
        return 0;
    }

    void Say(string line)
    {
        try { toSupervisor.WriteLine(line); }
        catch (IOException)
        {
            // The supervisor has gone, and this process goes with it.
        }
    }
}
