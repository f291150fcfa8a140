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
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            RegularFile.Write(path, Png(picture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Warn($"screenshot {path} not saved: {e.Message}");
            return;
        }
        log.Info($"screenshot saved: {path} ({picture.Width}x{picture.Height})");
    }

    // Encoded here and written by us: the library's own save opens the path itself, and a FIFO put there after any
    // look of ours would block it.
    static unsafe byte[] Png(Image picture)
    {
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(picture, (sbyte*)type, &size);
        if (png == null) throw new IOException("the picture could not be encoded");
        try { return new ReadOnlySpan<byte>(png, size).ToArray(); }
        finally { Raylib.MemFree(png); }
    }

    public void Dispose() => Forget();
}
