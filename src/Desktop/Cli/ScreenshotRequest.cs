namespace EcoArcade.Desktop.Cli;

/// <summary>Save the window's picture as PNG once frame <see cref="Frame"/> (1 = the first) has been drawn.</summary>
public readonly record struct ScreenshotRequest(string Path, int Frame);
