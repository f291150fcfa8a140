using System.Diagnostics;

namespace EcoArcade.Desktop.Tests;

/// <summary>A virtual screen of the test's own, to be killed under the game.</summary>
public sealed class VirtualScreen : IDisposable
{
    readonly Process server;

    VirtualScreen(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display's name, for DISPLAY.</summary>
    public string Name { get; }

    public static VirtualScreen Start()
    {
        // The server writes the number it chose to its standard output once it listens.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp".Split(' ')) start.ArgumentList.Add(a);
        var server = Process.Start(start)!;
        _ = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(number.Result))
        {
            server.Kill();
            throw new TimeoutException("Xvfb did not start within 20 s");
        }
        return new VirtualScreen(server, ":" + number.Result.Trim());
    }

    public void Kill()
    {
        if (!server.HasExited) server.Kill();
    }

    public void Dispose()
    {
        Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
