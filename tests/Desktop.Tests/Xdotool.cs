using System.Diagnostics;

namespace EcoArcade.Desktop.Tests;

/// <summary>Scripted pointer input on the virtual screen.</summary>
public static class Xdotool
{
    /// <returns>What it printed.</returns>
    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        Process p;
        try { p = Process.Start(start)!; }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("xdotool is not installed (Debian package xdotool); the click tests need it");
        }
        using (p)
        {
            // Reading starts before the wait: if nobody emptied the output pipe while xdotool ran,
            // a full pipe would block it until the time limit.
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(30_000))
            {
                p.Kill();
                throw new TimeoutException($"xdotool {string.Join(' ', args)} still running after 30 s");
            }
            p.WaitForExit();
            Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
            return output.Result;
        }
    }

    /// <summary>Waits for the game's window to show and gives its id.</summary>
    /// <param name="pid">The game as started: its window belongs to the process it starts for the window.</param>
    public static string WindowOf(int pid)
        => Run("search", "--sync", "--onlyvisible", "--pid", DesktopProcess.WindowProcessOf(pid).ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
}
