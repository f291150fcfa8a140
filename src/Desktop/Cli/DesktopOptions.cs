namespace EcoArcade.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed class DesktopOptions
{
    public bool Help;
    public bool Version;
    public bool Verbose;
    public bool Headless;
    public int? Frames;
    public readonly List<ScreenshotRequest> Screenshots = new();
    public int? Seed;
    public string? SettingsPath;
    /// <summary>Long and short side of the window; portrait puts the short side across.</summary>
    public int WindowLong = 800, WindowShort = 450;
    public bool Mute;
    /// <summary>The language asked for; one the game does not have is refused when the module starts.</summary>
    public string? Language;
    public bool HostStdio;
    public string? Game;
    public bool Autoplay;
    public bool ExitAfterReport;
    public float? MaxGameSeconds;
    public string? Scene;
    public bool Timing;
    public string? RecordPath;
    public string? ReplayPath;
    /// <summary>Every frame drawn whole, nothing of the last one built on.</summary>
    public bool RedrawFull;
}
