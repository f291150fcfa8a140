using EcoArcade.Desktop.Cli;
using EcoArcade.Platform;
using EcoArcade.Platform.Storage;
using Raylib_cs;

namespace EcoArcade.Desktop.Window;

/// <summary>Saves the window's picture of the requested frames: read from the window once the frame is wholly in
/// it and before the swap, so that it is what was drawn, not what a driver leaves behind.</summary>
public sealed class Screenshots : IDisposable
{
    readonly List<ScreenshotRequest> pending;
    readonly List<(string Path, Image Picture)> taken;
    readonly Log log;

    public Screenshots(IEnumerable<ScreenshotRequest> requests, Log log)
    {
        pending = requests.OrderBy(r => r.Frame).ToList();
        // Room for all at once: a screenshot frame then allocates only its picture.
        taken = new(pending.Count);
        this.log = log;
    }

    /// <summary>Call with the whole frame <paramref name="frame"/> (counting from 1) in the window, before the swap.
    /// A frame drawn twice keeps the later picture.</summary>
    public void Capture(int frame)
    {
        if (pending.Count == 0 || pending[0].Frame > frame) return;
        Rlgl.DrawRenderBatchActive();
        Forget();
        var picture = Raylib.LoadImageFromScreen();
        for (int i = 0; i < pending.Count && pending[i].Frame <= frame; i++)
            taken.Add((pending[i].Path, i == 0 ? picture : Raylib.ImageCopy(picture)));
    }

    /// <summary>Call after each frame: saves what was captured. A request whose frame was not drawn waits for the
    /// next one.</summary>
    public void AfterFrame()
    {
        foreach (var (path, picture) in taken) Save(path, picture);
        // The pictures taken are those of the first requests, in order.
        pending.RemoveRange(0, taken.Count);
        Forget();
    }

    void Forget()
    {
        foreach (var (_, picture) in taken) Raylib.UnloadImage(picture);
        taken.Clear();
    }

    void Save(string path, Image picture)
    {
        if (FileProbe.Of(path) is { Kind: FileProbe.Kinds.Other } special)
        {
            log.Warn($"screenshot {path} not saved: it is {special.What}, not a regular file");
            return;
        }
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Warn($"screenshot {path} not saved: {e.Message}");
            return;
        }
        bool ok = Raylib.ExportImage(picture, path);
        log.Info(ok ? $"screenshot saved: {path} ({picture.Width}x{picture.Height})" : $"screenshot {path} not saved");
    }

    public void Dispose() => Forget();
}
