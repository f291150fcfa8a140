using System.Diagnostics;
using EcoArcade.Desktop.Drawing.Painters;
using EcoArcade.Platform;
using EcoArcade.Platform.Rendering;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Textures;

/// <summary>
/// One texture per sprite name, rasterised from the recipe the first time the name is seen. Sprites first seen in
/// the same frame are rasterised in parallel, then uploaded; pixels are stored premultiplied so edges filter cleanly.
/// A texture no frame has wanted for <see cref="IdleSeconds"/> and <see cref="IdleFrames"/> is released, and made
/// again if its sprite comes back; a kept one (a picture the scene can show later, painted on a worker thread until
/// a frame wants it) stays until <see cref="Unkeep"/>.
/// Small batches are painted on the calling thread: waking the thread pool costs more than the painting.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    // Both limits: a stalled frame must not empty the cache, nor a burst of fast frames.
    public const double IdleSeconds = 5;
    public const int IdleFrames = 300;
    const int SweepEvery = 60;
    // Painting costs about a pixel per layer: a few many-layered pictures are worth the thread pool too.
    const int ParallelLayerPixels = 256 * 256;
    const long LaterPixelsPerFrame = 512 * 512;

    sealed class Entry(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
        public long LastFrame;
        public double LastSeconds;
        public bool Kept, Wanted;
    }

    /// <summary>Puts premultiplied pixels and their smaller copies on the graphics card.</summary>
    public delegate Texture2D Uploader(byte[] premultipliedRgba, int width, int height, int levels);

    readonly Dictionary<string, Entry> textures = new();
    readonly HashSet<uint> opaque = new();
    readonly Dictionary<uint, Raylib_cs.Rectangle> content = new(), cores = new();
    readonly List<Sprite> wanted = new();
    readonly HashSet<string> wantedNames = new();
    readonly HashSet<string> keep = new();
    readonly List<Sprite> later = new();
    readonly System.Collections.Concurrent.ConcurrentQueue<Painted> laterDone = new();
    // Painted and not yet on the card, on this thread's side.
    readonly List<Painted> painted = new();
    Task? painting, ahead;
    readonly Log log;
    readonly Uploader upload;
    readonly Action<Texture2D> unload;
    readonly Func<double> seconds;
    long frame;
    double now;

    public TextureCache(Log log) : this(log, static (p, w, h, levels) => Upload(p, w, h, levels), Raylib.UnloadTexture, () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency) { }

    public TextureCache(Log log, Uploader upload, Action<Texture2D> unload, Func<double> seconds)
    {
        this.log = log;
        this.upload = upload;
        this.unload = unload;
        this.seconds = seconds;
        now = seconds();
    }

    public int Count => textures.Count;

    /// <summary>The most textures held at once.</summary>
    public int Peak { get; private set; }

    /// <summary>Textures released for being unused.</summary>
    public int Released { get; private set; }

    /// <summary>Notes a sprite that is about to be drawn.</summary>
    public void Want(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.Name, out var entry))
        {
            Touch(entry);
            entry.Wanted = true;
        }
        else if (wantedNames.Add(sprite.Name)) wanted.Add(sprite);
    }

    /// <summary>Whether a frame has wanted the sprite since the last <see cref="Unkeep"/>.</summary>
    public bool WasWanted(Sprite sprite) => textures.TryGetValue(sprite.Name, out var entry) && entry.Wanted;

    /// <summary>Holds a sprite's texture, used or not, until <see cref="Unkeep"/>; one not made yet is painted on the
    /// worker thread unless a frame wants it first.</summary>
    public void Keep(Sprite sprite)
    {
        if (!keep.Add(sprite.Name)) return;
        if (textures.TryGetValue(sprite.Name, out var entry)) entry.Kept = true;
        else later.Add(sprite);
    }

    /// <summary>Lets every kept texture age like the others again.</summary>
    public void Unkeep()
    {
        keep.Clear();
        later.Clear();
        foreach (var entry in textures.Values)
        {
            entry.Wanted = false;
            if (!entry.Kept) continue;
            entry.Kept = false;
            Touch(entry);
        }
    }

    void Touch(Entry entry)
    {
        entry.LastFrame = frame;
        entry.LastSeconds = now;
    }

    /// <summary>Makes the textures of every wanted sprite.</summary>
    public void Prepare()
    {
        frame++;
        now = seconds();
        // What was painted before the first frame may be what it shows; the rest waits for the frames after it.
        bool first = ahead != null;
        ahead?.Wait();
        ahead = null;
        while (laterDone.TryDequeue(out var done)) painted.Add(done);
        // The rasterising lambda's closure lives in its own method: here it would be allocated every frame.
        if (wanted.Count > 0) UploadWanted();
        if (painted.Count > 0 && !first) InstallPaintedLater();
        if (later.Count > 0) PaintLater();
        if (frame % SweepEvery == 0) ReleaseIdle();
    }

    void ReleaseIdle()
    {
        foreach (var (name, entry) in textures)
        {
            if (entry.Kept || frame - entry.LastFrame <= IdleFrames || now - entry.LastSeconds <= IdleSeconds) continue;
            unload(entry.Texture);
            opaque.Remove(entry.Texture.Id);
            content.Remove(entry.Texture.Id);
            cores.Remove(entry.Texture.Id);
            textures.Remove(name);
            Released++;
        }
    }

    /// <summary>A sprite's pixels made ready for the graphics card, on any thread.</summary>
    readonly record struct Painted(Sprite Sprite, byte[] Chain, int Levels, bool Opaque, Raylib_cs.Rectangle Content,
        Raylib_cs.Rectangle Core, string? Failure);

    void UploadWanted()
    {
        if (painted.Count > 0) InstallWantedPainted();
        if (wanted.Count > 0)
            foreach (var p in PaintInBands(wanted, ParallelLayerPixels)) Install(p, wanted: true);
        wanted.Clear();
        wantedNames.Clear();
    }

    /// <summary>Bands of rows from every sprite, painted together: one large background must not keep the rest
    /// waiting. On the thread pool once the work is above <paramref name="parallelFrom"/> layer-pixels.</summary>
    static Painted[] PaintInBands(IReadOnlyList<Sprite> sprites, long parallelFrom)
    {
        const int Band = 16;
        var pixels = new byte[sprites.Count][];
        var bands = new List<(int Sprite, int Row)>();
        long total = 0;
        for (int i = 0; i < sprites.Count; i++)
        {
            pixels[i] = new byte[MipChain.Size(sprites[i].PixelWidth, sprites[i].PixelHeight)];
            total += (long)sprites[i].PixelWidth * sprites[i].PixelHeight * Math.Max(1, sprites[i].Layers.Count);
            for (int row = 0; row < sprites[i].PixelHeight; row += Band) bands.Add((i, row));
        }
        var failures = new string?[sprites.Count];
        bool parallel = total > parallelFrom;
        Each(parallel, bands.Count, b =>
        {
            var (i, row) = bands[b];
            try { PaintRows(sprites[i], pixels[i], row, row + Band); }
            // A broken recipe shows as nothing rather than ending the game.
            catch (Exception e) { failures[i] = e.Message; }
        });
        var painted = new Painted[sprites.Count];
        Each(parallel, sprites.Count, i => painted[i] = Finish(sprites[i], pixels[i], failures[i]));
        return painted;
    }

    static void PaintRows(Sprite sprite, byte[] pixels, int from, int to)
    {
        SpriteRasterizer.RasterizeRows(sprite, pixels, from, to);
        Premultiply(pixels, from * sprite.PixelWidth * 4, Math.Min(to, sprite.PixelHeight) * sprite.PixelWidth * 4);
    }

    /// <param name="pixels">The picture at the start, room for its smaller copies after it.</param>
    static Painted Finish(Sprite sprite, byte[] pixels, string? failure)
    {
        int w = sprite.PixelWidth, h = sprite.PixelHeight;
        if (failure != null) Array.Clear(pixels);
        bool opaque = failure == null && AllOpaque(pixels, w * h * 4);
        var content = Content(pixels, w, h);
        var core = OpaqueCore.Of(pixels, w, h);
        return new Painted(sprite, pixels, MipChain.Fill(pixels, w, h), opaque, content, core, failure);
    }

    static Painted PaintWhole(Sprite sprite)
    {
        var pixels = new byte[MipChain.Size(sprite.PixelWidth, sprite.PixelHeight)];
        string? failure = null;
        try { PaintRows(sprite, pixels, 0, sprite.PixelHeight); }
        catch (Exception e) { failure = e.Message; }
        return Finish(sprite, pixels, failure);
    }

    void Install(in Painted p, bool wanted = false)
    {
        var sprite = p.Sprite;
        if (textures.ContainsKey(sprite.Name)) return;
        if (p.Failure != null) log.Info($"sprite '{sprite.Name}' could not be painted: {p.Failure}");
        var texture = upload(p.Chain, sprite.PixelWidth, sprite.PixelHeight, p.Levels);
        var entry = new Entry(texture) { Kept = keep.Contains(sprite.Name), Wanted = wanted };
        Touch(entry);
        textures[sprite.Name] = entry;
        if (p.Opaque) opaque.Add(texture.Id);
        content[texture.Id] = p.Content;
        cores[texture.Id] = p.Core;
        Peak = Math.Max(Peak, textures.Count);
    }

    /// <summary>Kept sprites no frame wants yet are painted one after another on a worker thread, so that a scene's
    /// first frame waits only for what it shows; each finished one is put on the card at the next frame.</summary>
    void PaintLater()
    {
        while (later.Count > 0 && (painting == null || painting.IsCompleted))
        {
            var batch = later.Where(sp => !textures.ContainsKey(sp.Name)).ToArray();
            later.Clear();
            if (batch.Length == 0) return;
            painting = Task.Run(() =>
            {
                foreach (var sprite in batch) laterDone.Enqueue(PaintWhole(sprite));
            });
        }
    }

    /// <summary>A wanted sprite already painted goes on the card as it is, before the frame that shows it.</summary>
    void InstallWantedPainted()
    {
        int left = 0;
        for (int i = 0; i < painted.Count; i++)
            if (wantedNames.Contains(painted[i].Sprite.Name)) Install(painted[i], wanted: true);
            else painted[left++] = painted[i];
        painted.RemoveRange(left, painted.Count - left);
        left = 0;
        for (int i = 0; i < wanted.Count; i++)
            if (!textures.ContainsKey(wanted[i].Name)) wanted[left++] = wanted[i];
        wanted.RemoveRange(left, wanted.Count - left);
    }

    void InstallPaintedLater()
    {
        long budget = LaterPixelsPerFrame;
        int taken = 0;
        while (budget > 0 && taken < painted.Count)
        {
            var p = painted[taken++];
            // A scene left since: its pictures are not wanted any more.
            if (!keep.Contains(p.Sprite.Name)) continue;
            Install(p);
            budget -= (long)p.Sprite.PixelWidth * p.Sprite.PixelHeight;
        }
        painted.RemoveRange(0, taken);
    }

    /// <summary>Paints pictures on worker threads before any frame, from any thread (e.g. while the window opens):
    /// first those the first frame shows, which it waits for and puts on the card, then the rest, which follow a
    /// few a frame once painted, as kept pictures do, so that the first frame waits for no picture of a thing not
    /// yet shown.</summary>
    public void PaintAhead(IEnumerable<Sprite> shown, IEnumerable<Sprite> rest)
    {
        var first = shown.ToArray();
        var then = rest.ToArray();
        ahead = Task.Run(() =>
        {
            foreach (var p in PaintInBands(first, 0)) laterDone.Enqueue(p);
        });
        painting = ahead.ContinueWith(_ =>
        {
            foreach (var p in PaintInBands(then, 0)) laterDone.Enqueue(p);
        }, TaskScheduler.Default);
    }

    /// <summary>Waits for the worker thread and puts everything it painted on the card.</summary>
    public void FinishPainting()
    {
        painting?.Wait();
        ahead = null;
        while (laterDone.TryDequeue(out var p)) painted.Add(p);
        foreach (var p in painted) Install(p);
        painted.Clear();
    }

    static void Each(bool parallel, int count, Action<int> body)
    {
        if (parallel) Parallel.For(0, count, body);
        else for (int i = 0; i < count; i++) body(i);
    }

    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        if (textures.TryGetValue(sprite.Name, out var entry))
        {
            Touch(entry);
            texture = entry.Texture;
            return true;
        }
        texture = default;
        return false;
    }

    /// <summary>True for a sprite's texture without a single see-through pixel.</summary>
    public bool IsOpaque(Texture2D texture) => opaque.Contains(texture.Id);

    /// <summary>The part of a texture with anything in it, from 0 to 1 along each side (all of it when unknown).</summary>
    public Raylib_cs.Rectangle ContentOf(Texture2D texture) => content.GetValueOrDefault(texture.Id, new Raylib_cs.Rectangle(0, 0, 1, 1));

    /// <summary>A part of a texture without a see-through pixel, from 0 to 1 along each side (empty when unknown).</summary>
    public Raylib_cs.Rectangle CoreOf(Texture2D texture) => cores.GetValueOrDefault(texture.Id);

    static Raylib_cs.Rectangle Content(byte[] rgba, int width, int height)
    {
        int left = width, right = -1, top = height, bottom = -1;
        for (int y = 0; y < height; y++)
            for (int x = 0, i = y * width * 4 + 3; x < width; x++, i += 4)
            {
                if (rgba[i] == 0) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        if (right < 0) return new Raylib_cs.Rectangle(0, 0, 0, 0);
        return new Raylib_cs.Rectangle(left / (float)width, top / (float)height, (right + 1 - left) / (float)width, (bottom + 1 - top) / (float)height);
    }

    static bool AllOpaque(byte[] rgba, int length)
    {
        for (int i = 3; i < length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    static void Premultiply(byte[] rgba, int from, int to)
    {
        for (int i = from; i < to; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    /// <param name="premultipliedRgba">The picture, followed by its smaller copies when there are several levels.</param>
    /// <param name="format">Another layout of the same picture, e.g. grey and alpha, which GL shows as (g, g, g, a).</param>
    public static Texture2D Upload(byte[] premultipliedRgba, int width, int height, int levels = 1, PixelFormat format = PixelFormat.UncompressedR8G8B8A8)
    {
        Texture2D texture;
        fixed (byte* p = premultipliedRgba)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = levels, Format = format };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // With mipmaps, raylib's bilinear samples the nearest level: smooth when shrunk, and cheap for the software driver.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values) unload(entry.Texture);
        textures.Clear();
        opaque.Clear();
        content.Clear();
        cores.Clear();
    }
}
