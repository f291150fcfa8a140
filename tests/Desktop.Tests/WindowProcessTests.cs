using System.Runtime.InteropServices;

namespace EcoArcade.Desktop.Tests;

/// <summary>The game as started and the process it opens its window in end together, and how the window's process
/// ends is how the run ends.</summary>
public sealed partial class WindowProcessTests : IDisposable
{
    const int Kill = 9, Terminate = 15, Interrupt = 2;
    readonly string dir = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(dir, true);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Signal(int pid, int signal);

    [WindowTheory]
    // The host's signals go through the game to its window's process, and end the game as they would one process.
    [InlineData(false, Terminate, 128 + Terminate, null)]
    [InlineData(false, Interrupt, 128 + Interrupt, null)]
    [InlineData(false, Kill, 128 + Kill, null)]
    // A window's process ended by a signal from elsewhere ends the run with a code and a line of its own.
    [InlineData(true, Kill, 8, "error: the window's process was ended by signal 9; the run is over")]
    public void A_signal_after_the_window_is_up_ends_both_processes(bool toWindowProcess, int signal, int exitCode, string line)
    {
        bool leftRunning = false;
        var r = DesktopProcess.Run($"--frames 100000 --mute --settings {dir}/settings.json", timeoutSeconds: 60, started: pid =>
        {
            Xdotool.WindowOf(pid);
            int windowProcess = DesktopProcess.WindowProcessOf(pid);
            Signal(toWindowProcess ? windowProcess : pid, signal);
            // One left running would keep the test's pipes open for good.
            leftRunning = !SpinWait.SpinUntil(() => Ended(windowProcess), TimeSpan.FromSeconds(10));
            if (leftRunning) Signal(windowProcess, Kill);
        });

        Assert.False(leftRunning, "the window's process ran on");
        Assert.True(r.ExitCode == exitCode, $"exit code {r.ExitCode}; stderr: {r.Stderr}");
        if (line != null) Assert.Contains(line, r.Stderr);
    }

    /// <summary>Gone, or a zombie nobody has reaped yet.</summary>
    static bool Ended(int pid)
    {
        try { return File.ReadAllText($"/proc/{pid}/stat").Split(") ")[1].StartsWith('Z'); }
        catch (IOException) { return true; }
    }
}
