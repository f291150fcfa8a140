using System.Diagnostics;
using EcoArcade.Platform;
using EcoArcade.Platform.Rendering;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing;

/// <summary>
/// One texture per sprite name, rasterised from the recipe the first time the name is seen. Sprites first seen in
/// the same frame are rasterised in parallel, then uploaded; pixels are stored premultiplied so edges filter cleanly.
/// A texture no frame has wanted for <see cref="IdleSeconds"/> and <see cref="IdleFrames"/> is released, and made
/// again if its sprite comes back; a kept one (a picture the scene can show later) stays until <see cref="Unkeep"/>.
/// Small batches are painted on the calling thread: waking the thread pool costs more than the painting.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    // Both limits: a stalled frame must not empty the cache, nor a burst of fast frames.
    public const double IdleSeconds = 5;
    public const int IdleFrames = 300;
    const int SweepEvery = 60;
    const int ParallelPixels = 512 * 512;

    sealed class Entry(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
        public long LastFrame;
        public double LastSeconds;
        public bool Kept;
    }

    /// <summary>Puts premultiplied pixels and their smaller copies on the graphics card.</summary>
    public delegate Texture2D Uploader(byte[] premultipliedRgba, int width, int height, int levels);

    readonly Dictionary<string, Entry> textures = new();
    readonly HashSet<uint> opaque = new();
    readonly List<Sprite> wanted = new();
    readonly HashSet<string> wantedNames = new();
    readonly HashSet<string> keep = new();
    readonly Log log;
    readonly Uploader upload;
    readonly Action<Texture2D> unload;
    readonly Func<double> seconds;
    long frame;
    double now;

    public TextureCache(Log log) : this(log, Upload, Raylib.UnloadTexture, () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency) { }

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
        if (textures.TryGetValue(sprite.Name, out var entry)) Touch(entry);
        else if (wantedNames.Add(sprite.Name)) wanted.Add(sprite);
    }

    /// <summary>Wants a sprite and holds its texture, used or not, until <see cref="Unkeep"/>.</summary>
    public void Keep(Sprite sprite)
    {
        keep.Add(sprite.Name);
        if (textures.TryGetValue(sprite.Name, out var entry)) entry.Kept = true;
        Want(sprite);
    }

    /// <summary>Lets every kept texture age like the others again.</summary>
    public void Unkeep()
    {
        keep.Clear();
        foreach (var entry in textures.Values)
            if (entry.Kept)
            {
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
        // The rasterising lambda's closure lives in its own method: here it would be allocated every frame.
        if (wanted.Count > 0) UploadWanted();
        if (frame % SweepEvery == 0) ReleaseIdle();
    }

    void ReleaseIdle()
    {
        foreach (var (name, entry) in textures)
        {
            if (entry.Kept || frame - entry.LastFrame <= IdleFrames || now - entry.LastSeconds <= IdleSeconds) continue;
            unload(entry.Texture);
            opaque.Remove(entry.Texture.Id);
            textures.Remove(name);
            Released++;
        }
    }

    void UploadWanted()
    {
        // Bands of rows from every new sprite, painted together: one large background must not keep the rest waiting.
        const int Band = 16;
        var pixels = new byte[wanted.Count][];
        var bands = new List<(int Sprite, int Row)>();
        long total = 0;
        for (int i = 0; i < wanted.Count; i++)
        {
            pixels[i] = new byte[wanted[i].PixelWidth * wanted[i].PixelHeight * 4];
            total += pixels[i].Length / 4;
            for (int row = 0; row < wanted[i].PixelHeight; row += Band) bands.Add((i, row));
        }
        var failures = new string?[wanted.Count];
        bool parallel = total > ParallelPixels;
        Each(parallel, bands.Count, b =>
        {
            var (i, row) = bands[b];
            try
            {
                SpriteRasterizer.RasterizeRows(wanted[i], pixels[i], row, row + Band);
                Premultiply(pixels[i], row * wanted[i].PixelWidth * 4, Math.Min(row + Band, wanted[i].PixelHeight) * wanted[i].PixelWidth * 4);
            }
            catch (Exception e)
            {
                // A broken recipe shows as nothing rather than ending the game.
                failures[i] = e.Message;
            }
        });
        for (int i = 0; i < wanted.Count; i++)
            if (failures[i] != null)
            {
                Array.Clear(pixels[i]);
                log.Info($"sprite '{wanted[i].Name}' could not be painted: {failures[i]}");
            }
        var chains = new (byte[] Data, int Levels)[wanted.Count];
        Each(parallel, wanted.Count, i => chains[i] = MipChain.Build(pixels[i], wanted[i].PixelWidth, wanted[i].PixelHeight));
        for (int i = 0; i < wanted.Count; i++)
        {
            var texture = upload(chains[i].Data, wanted[i].PixelWidth, wanted[i].PixelHeight, chains[i].Levels);
            var entry = new Entry(texture) { Kept = keep.Contains(wanted[i].Name) };
            Touch(entry);
            textures[wanted[i].Name] = entry;
            if (failures[i] == null && AllOpaque(pixels[i])) opaque.Add(texture.Id);
        }
        wanted.Clear();
        wantedNames.Clear();
        Peak = Math.Max(Peak, textures.Count);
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

    static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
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
    public static Texture2D Upload(byte[] premultipliedRgba, int width, int height, int levels = 1)
    {
        Texture2D texture;
        fixed (byte* p = premultipliedRgba)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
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
    }
}
