using EcoArcade.Desktop.Cli;
using EcoArcade.Platform;
using EcoArcade.Platform.Storage;
using Raylib_cs;

namespace EcoArcade.Desktop.Window;

/// <summary>Saves the window's picture after the requested frames have been drawn.</summary>
public sealed class Screenshots
{
    readonly List<ScreenshotRequest> pending;
    readonly Log log;

    public Screenshots(IEnumerable<ScreenshotRequest> requests, Log log)
    {
        pending = requests.OrderBy(r => r.Frame).ToList();
        this.log = log;
    }

    /// <summary>Call right after frame <paramref name="frame"/> has been presented.</summary>
    public void AfterFrame(int frame)
    {
        while (pending.Count > 0 && pending[0].Frame <= frame)
        {
            Save(pending[0].Path);
            pending.RemoveAt(0);
        }
    }

    void Save(string path)
    {
        if (FileProbe.Of(path) is { Kind: FileProbe.Kinds.Other } special)
        {
            log.Info($"screenshot {path} not saved: it is {special.What}, not a regular file");
            return;
        }
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Info($"screenshot {path} not saved: {e.Message}");
            return;
        }
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        log.Info(ok ? $"screenshot saved: {path} ({image.Width}x{image.Height})" : $"screenshot {path} not saved");
    }
}
